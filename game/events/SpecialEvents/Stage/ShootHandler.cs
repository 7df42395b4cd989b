using System.Numerics;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The one shot at the end of a stage: a sweeping aim bar slides in, a tap freezes the aim and fires. Football
/// kicks the ball along the stage's path, turned as the aim left it; the other events launch it at the goal.
/// </summary>
public sealed partial class ShootHandler : Behaviour
{
    const float BarInSeconds = 0.5f, SweepLegSeconds = 1f, SweepSeconds = 2f;
    const float ArrowDegrees = 40f;
    const float ArrowPunch = 20f, ArrowPunchSeconds = 0.3f, FireDelaySeconds = 0.1f, BarOutSeconds = 0.1f;
    const float GrowDelaySeconds = 0.2f, GrowSeconds = 2.5f, GrowFactor = 10f;
    const float TutorialInSeconds = 0.75f, TutorialHoldSeconds = 2f, TutorialOutSeconds = 0.5f;
    /// <summary>A shot that has touched neither goal nor miss by then has missed.</summary>
    const float ShotDecisionSeconds = 5f;
    const int Football = 0, Basketball = 1, Lighthouse = 2;
    const float DefaultSwerve = 5f;

    /// <summary>The scene's aim.</summary>
    public static ShootHandler? instance;

    public Transform? _levelEndTutorial { get; init; }

    /// <summary>Football: carries the ball along the kick's path once enabled.</summary>
    public SplineFollower? splineFollower { get; init; }
    public Transform? waypointManager;
    public Transform? path;
    public Transform? arrow { get; init; }
    public UIRect? dynamicBar { get; init; }
    public CanvasGroup? dynamicBarGroup { get; init; }

    /// <summary>A tap now fires.</summary>
    public bool isShootMode;

    /// <summary>The aim sweeps.</summary>
    public bool whileControl;

    /// <summary>The ball carries the money the shot needs.</summary>
    public bool isActive;

    public List<Tween> activeTweens = [];
    public Tween tween1, tween2, tween3, tween4;

    /// <summary>The kick's path sweeps between this and its opposite, in degrees.</summary>
    public float pathMinX = -15f;
    public Transform? waypointFirst;
    public Transform? ballParent { get; init; }
    public bool ballRotate;
    public Vector3 ballRotateVector { get; init; } = Vector3.UnitX;
    public float ballRotateSpeed { get; init; } = 900f;
    public BoxCollider? ballCollider { get; init; }

    /// <summary>The tap has fired the shot.</summary>
    public bool fired { get; private set; }

    Routine? sweep;

    protected override void OnCreate()
    {
        if (!instance.Exists()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static int EventIndex => CustomEventManager.Instance?.GetEventIndex() ?? Football;

    /// <summary>Slides the aim bar in; then the shot prompt, or the refusal when the money is short, and the sweep.</summary>
    public void OpenShootMode()
    {
        if (dynamicBar is null)
        {
            AfterBarIn();
            return;
        }
        dynamicBar.Owner.Show();
        dynamicBarGroup?.FadeTo(1f, BarInSeconds);
        float y = CustomEventManager.Instance?.currentEventLevelScript?.indicatorY ?? dynamicBar.AnchoredPosition.Y;
        dynamicBar.AnchorMoveY(y, BarInSeconds).OnComplete(AfterBarIn);
    }

    void AfterBarIn()
    {
        if (isActive) OpenShotPrompt();
        else RefuseShot();
        whileControl = true;
        StopRoutine(sweep);
        sweep = StartRoutine(Sweep());
    }

    IEnumerator<object?> Sweep()
    {
        while (whileControl)
        {
            activeTweens.Clear();
            if (arrow is not null)
            {
                tween1 = arrow.LocalRotateTo(new Vector3(0, 0, -ArrowDegrees), SweepLegSeconds).Ease(Ease.Linear).OnComplete(() =>
                {
                    if (whileControl && arrow is not null) activeTweens.Add(tween2 = arrow.LocalRotateTo(new Vector3(0, 0, ArrowDegrees), SweepLegSeconds).Ease(Ease.Linear));
                });
                activeTweens.Add(tween1);
            }
            if (path is not null)
            {
                tween3 = path.LocalRotateTo(new Vector3(0, -pathMinX, 0), SweepLegSeconds).Ease(Ease.Linear).OnComplete(() =>
                {
                    if (whileControl && path is not null) activeTweens.Add(tween4 = path.LocalRotateTo(new Vector3(0, pathMinX, 0), SweepLegSeconds).Ease(Ease.Linear));
                });
                activeTweens.Add(tween3);
            }
            yield return Wait.Seconds(SweepSeconds);
        }
    }

    /// <summary>Arms the tap.</summary>
    public void SetShootMode() => isShootMode = true;

    protected override void OnFrame()
    {
        if (isShootMode && Input.PointerDown) Tap();
        if (ballRotate && EventIndex == Football && ballParent is not null)
            ballParent.Rotate(ballRotateVector * Time.Delta * ballRotateSpeed);
    }

    void Tap()
    {
        isShootMode = false;
        whileControl = false;
        StopRoutine(sweep);
        foreach (var t in activeTweens) t.Kill();
        tween1.Kill();
        tween2.Kill();
        tween3.Kill();
        tween4.Kill();
        if (arrow is null)
        {
            Invoke(DynamicBarClose, FireDelaySeconds);
            return;
        }
        arrow.PunchPosition(arrow.Up * ArrowPunch, ArrowPunchSeconds, 1, 1f).Ease(Ease.OutElastic)
            .OnComplete(() => Invoke(DynamicBarClose, FireDelaySeconds));
    }

    /// <summary>Closes the aim bar and fires: the kick along the path, or the launch at the goal.</summary>
    public void DynamicBarClose()
    {
        if (fired) return;
        fired = true;
        if (dynamicBarGroup is not null) dynamicBarGroup.FadeTo(0f, BarOutSeconds).OnComplete(Fire);
        else Fire();
    }

    void Fire()
    {
        int index = EventIndex;
        var ball = BallController.instance;
        if (index == Football)
        {
            if (splineFollower is not null)
            {
                splineFollower.Reached += DropKickedBall;
                splineFollower.Enabled = true;
            }
            if (ballCollider is not null) ballCollider.Enabled = true;
            AudioManager.instance?.PlayBallKick();
        }
        else
        {
            Launch();
            // The basketball swells as it flies off towards the hoop. Only the model the player sees grows: the
            // volumes that touch the hoop, the goal and the misses keep the ball's size, so the aim alone decides.
            if (index == Basketball && ballParent is { ChildCount: > 0 } look)
            {
                var grown = look.GetChild(0);
                grown.ScaleTo(grown.LocalScale * GrowFactor, GrowSeconds).Delay(GrowDelaySeconds).InPhysicsStep();
            }
            ShootingCamera.Instance?.UpdateCameraAfterShoot();
            if (ball.Exists())
            {
                ball.levelEndShooing = true;
                ball.horizontalSpeedMultiplier = RemoteHandler.instance?.nbaLevelEndSwerveSensitivity ?? DefaultSwerve;
            }
            if (_levelEndTutorial is not null)
            {
                var hint = _levelEndTutorial;
                hint.ScaleTo(1f, TutorialInSeconds).Ease(Ease.OutBack)
                    .OnComplete(() => hint.ScaleTo(0f, TutorialOutSeconds).Delay(TutorialHoldSeconds));
            }
            if (index == Lighthouse) AudioManager.instance?.PlayCannonShot();
        }
        Haptics.Play(HapticPulse.Heavy);
        ballRotate = true;
        Invoke(MissWhenUndecided, ShotDecisionSeconds);
    }

    /// <summary>An end screen opens: the steering hint shown over the flying ball goes at once.</summary>
    public void HideLevelEndTutorial()
    {
        if (_levelEndTutorial is not { } hint) return;
        hint.KillTweens();
        hint.LocalScale = Vector3.Zero;
    }

    // At the path's end the ball flies on under its own weight.
    void DropKickedBall()
    {
        if (BallController.instance?.ballRigid is not { } body || splineFollower?.Path is not { } kick) return;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Velocity = kick.DirectionAt(kick.Length) * splineFollower.Speed;
    }

    // Every shot is decided: one that touched no goal and no miss, or bounced off a post into nowhere, has missed.
    void MissWhenUndecided() => CustomEventManager.Instance?.Decide(false);

    /// <summary>The final launch at the goal.</summary>
    partial void Launch();

    /// <summary>The shot prompt, which arms the tap.</summary>
    partial void OpenShotPrompt();

    /// <summary>The refusal when the money is short, which ends in the failed screen.</summary>
    partial void RefuseShot();
}
