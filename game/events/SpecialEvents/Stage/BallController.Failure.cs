using Fandrel.Platform.UI;
using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

public sealed partial class BallController
{
    const float FailSeconds = 3f, FailStartSpeed = 3f, LabelFadeSeconds = 0.2f;
    const float DropAhead = 2f, DropAheadSeconds = 0.5f, DropDepth = 2f, DropSeconds = 1f, DropDelaySeconds = 0.3f;

    bool failed;

    /// <summary>The ball has failed the stage; it fails once, whichever way.</summary>
    public bool Failed => failed;

    /// <summary>Ends the run with the failure, releasing a defender that holds the ball.</summary>
    public void Stop(bool isWin)
    {
        firstTween.Kill();
        secondTween.Kill();
        Failure();
    }

    /// <summary>The ball rolls away slowing to a stop, and the failed screen opens.</summary>
    public void Failure()
    {
        if (!BeginFailing()) return;
        var parent = balParent;
        parent?.SetParent(null, true);
        if (cvcInGame is not null) cvcInGame.Owner.Hide();
        cvcFailure?.Owner.Show();
        txtTotal?.FadeTo(0f, LabelFadeSeconds);
        AudioManager.instance?.PlayFailureSuperBowl();
        if (parent is not null) parent.MoveZ(parent.Position.Z + failureZ, FailSeconds);
        Tween.Value(ballParentRotateSpeed, 0f, FailSeconds, v => ballParentRotateSpeed = v).Ease(Ease.Linear).Target(this)
            .OnComplete(() => Haptics.Play(HapticPulse.Success));
        Tween.Value(FailStartSpeed, 0f, FailSeconds, v => speed = v).Ease(Ease.Linear).Target(this).OnComplete(() =>
        {
            move = false;
            Haptics.Play(HapticPulse.Failure);
            OpenFailedScreen();
        });
    }

    /// <summary>The ball drops into the water, and the failed screen opens.</summary>
    public void DropFail()
    {
        if (!BeginFailing()) return;
        var parent = balParent;
        parent?.SetParent(null, true);
        if (parent is null)
        {
            OpenFailed();
            return;
        }
        parent.MoveZ(parent.Position.Z + DropAhead, DropAheadSeconds);
        parent.MoveY(parent.Position.Y - DropDepth, DropSeconds).Ease(Ease.InQuad).Delay(DropDelaySeconds).OnComplete(OpenFailed);
    }

    void OpenFailed()
    {
        move = false;
        Haptics.Play(HapticPulse.Failure);
        OpenFailedScreen();
    }

    // Whatever ends the ball first, the failure plays once: the collider goes, a defender lets go.
    bool BeginFailing()
    {
        if (failed) return false;
        failed = true;
        actionEnabled = false;
        StopRoutine(drain);
        drain = null;
        if (ballCollider is not null) ballCollider.Enabled = false;
        foreach (var collider in Owner.GetAll<Fandrel.Platform.Physics.Collider>()) collider.Enabled = false;
        if (activeSuperBowlEnemy is not null)
        {
            activeSuperBowlEnemy.SetJump();
            activeSuperBowlEnemy = null;
        }
        return true;
    }

    /// <summary>Opens the failed screen.</summary>
    partial void OpenFailedScreen();
}
