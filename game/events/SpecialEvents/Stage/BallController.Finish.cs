using Fandrel.Platform.UI;
using System.Numerics;

namespace Fandrel.Game;

public sealed partial class BallController
{
    const float ShootMoveSeconds = ShootApproach.ShortMoveSeconds, OpenAimSeconds = 0.2f;
    const float NeedFadeInSeconds = 0.5f, NeedFadeOutSeconds = 1f;
    const int Lighthouse = 2;
    static readonly Vector3 FinishMeshAngles = new(0, 180, 0), FinishParentAngles = new(0, 0, 90), KickParentAngles = new(0, 0, -90);

    /// <summary>The finish line: the ball stops, moves to the shoot position and shows whether it can shoot.</summary>
    void Finish()
    {
        move = false;
        actionEnabled = false;
        currentFailType = FailTypes.Level_End;
        finishing = true;
        if (GameManager.instance is { } game) game.isFinish = true;
        SetEarnedMoney(currentTotal / 10f);
        txtTotal?.Owner.Hide();
        if (mesh is not null) mesh.LocalEulerAngles = FinishMeshAngles;
        if (balParent is not null) balParent.EulerAngles = FinishParentAngles;
        MoveBallShootPos();
        bool enough = currentTotal >= currentNeedDollar;
        if (shootHandler is not null) shootHandler.isActive = enough;
        NeedDollarForFinalGateFade(enough);
    }

    /// <summary>Moves the ball to the stage's shoot position, switches to the shot camera and opens the aim.</summary>
    public void MoveBallShootPos()
    {
        var manager = CustomEventManager.Instance;
        int index = manager?.GetEventIndex() ?? 0;
        var stage = manager?.currentEventLevelScript;
        if (index == Football)
        {
            if (ball is not null && stage is not null)
            {
                ball.SetParent(null, true);
                ball.MoveTo(stage.shootPos, ShootMoveSeconds).Ease(Ease.Linear);
            }
        }
        else
        {
            if (index == Lighthouse) manager?.OnLevelEnd();
            SetNavigation(false);
            float seconds = ShootMoveSeconds;
            if (balParent is not null && stage?.waypointManager is { } shootFrom)
            {
                var from = balParent.Position;
                var to = shootFrom.Position;
                seconds = ShootApproach.Seconds(from, to);
                var move = ShootApproach.Curves(from, to)
                    ? RideAcross(from, to, seconds, stage.shootCvc)
                    : balParent.MoveTo(to, seconds);
                move.Ease(Ease.Linear).OnComplete(() =>
                {
                    int height = index == Lighthouse ? stage.hPow : manager!._levelendHeights.ElementAtOrDefault(index - 1);
                    ArmLauncher(height, shootTargetPoint);
                });
            }
            if (stage?.shootCvc is { } shotCamera && !shotCamera.Owner.ActiveSelf) shotCamera.Owner.Show();
            // The aim opens as the ball arrives: at once after the usual short move, at the end of a longer way
            // once the view riding with the ball has turned to the goal.
            if (seconds > ShootMoveSeconds && stage?.shootCvc is not null) seconds += ShootApproach.ViewSettleSeconds;
            Invoke(OpenAnimatedMultiplier, seconds - ShootMoveSeconds + OpenAimSeconds);
            return;
        }
        if (stage?.shootCvc is { } camera) camera.Owner.Show();
        balParent?.LocalRotateTo(KickParentAngles, ShootMoveSeconds).Ease(Ease.Linear);
        if (ball is not null && stage is not null)
            ball.RotateTo(stage.shootEuler, ShootMoveSeconds).Ease(Ease.Linear).OnComplete(() => Invoke(OpenAnimatedMultiplier, OpenAimSeconds));
        else Invoke(OpenAnimatedMultiplier, OpenAimSeconds);
    }

    /// <summary>
    /// Rolls the ball along the long way aside to its shoot position. The shot camera takes over at once from where
    /// the run camera stands and rides behind the ball round the bends, over the way itself rather than across what
    /// stands beside it, turning into its own place and angle as the ball comes onto the deck.
    /// </summary>
    Tween RideAcross(Vector3 from, Vector3 to, float seconds, VirtualCamera? shot)
    {
        var body = balParent!;
        var roll = Tween.To(() => 0f, t => body.Position = ShootApproach.Point(from, to, t), 1f, seconds).Target(body);
        if (shot is null) return roll;
        var view = Engine.Current.Cameras.Pose;
        Vector3 rideFrom = view.Position - body.Position, rideTo = shot.FollowOffset, angles = shot.Transform.EulerAngles;
        var pitchFrom = cvcInGame?.Transform.EulerAngles ?? angles;
        shot.FollowOffset = rideFrom;
        shot.Transform.EulerAngles = pitchFrom;
        shot.Owner.Show();
        Engine.Current.Cameras.Cut();
        float ride = seconds + ShootApproach.ViewSettleSeconds;
        Tween.To(() => 0f, s =>
        {
            if (s >= ride)
            {
                shot.FollowOffset = rideTo;
                shot.Transform.EulerAngles = angles;
                return;
            }
            // The view looks down the track at both ends of the way, as the run camera and the shot camera look.
            float settle = Easing.Evaluate(Ease.InOutQuad, s / ride);
            float yaw = ShootApproach.ViewHeadingDegrees(from, to, s);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            shot.FollowOffset = Vector3.Transform(Vector3.Lerp(rideFrom, rideTo, settle), turn);
            shot.Transform.EulerAngles = new Vector3(pitchFrom.X + (angles.X - pitchFrom.X) * settle, angles.Y + yaw, angles.Z);
        }, ride, ride).Ease(Ease.Linear).Target(shot);
        return roll;
    }

    /// <summary>The need labels show the stage's price and the gate's middle turns green or red.</summary>
    public void NeedDollarForFinalGateFade(bool enough)
    {
        if (needAndDolar.Count > 0) needAndDolar[0].Value = "$" + (currentNeedDollar / 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in needAndDolar) label.FadeTo(1f, NeedFadeInSeconds);
        if (middle?.Material is not { } plane) return;
        middle.Owner.Show();
        var to = enough ? colorPositive : colorNegative;
        Tween.To(() => plane.Color, c => plane.Color = c, to, NeedFadeInSeconds).Target(plane);
    }

    /// <summary>The need labels and the gate's middle fade away once the shot is allowed.</summary>
    public void DisabledNeedAndDolar()
    {
        foreach (var label in needAndDolar) label.FadeTo(0f, NeedFadeOutSeconds);
        if (middle?.Material is not { } plane) return;
        Tween.To(() => plane.Color.A, a => plane.Color = plane.Color.WithAlpha(a), 0f, NeedFadeOutSeconds).Target(plane).OnComplete(() =>
        {
            middle.Owner.Hide();
            plane.Color = plane.Color.WithAlpha(1f);
        });
    }

    /// <summary>Opens the aim.</summary>
    public void OpenAnimatedMultiplier() => shootHandler?.OpenShootMode();

    /// <summary>The HUD's earned money: a tenth of the ball's money at the finish.</summary>
    partial void SetEarnedMoney(float earned);

    /// <summary>Switches the ball's navigation on or off through the launcher.</summary>
    partial void SetNavigation(bool on);

    /// <summary>Gives the launcher the final launch's apex height and target.</summary>
    partial void ArmLauncher(int height, Transform? target);
}
