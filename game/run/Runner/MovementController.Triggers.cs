/*
 * Dispatches what the runner touches by the tag of the touched object. The finish and a closed
 * barrier end the run, both marking the game as finished and ending before the runner is stopped;
 * the other tags collect a key, turn the camera, or open a ramp or barrier. The finish also picks
 * which ending plays.
 */
using System.Globalization;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

public sealed partial class MovementController
{
    public const string FinishTag = "Finish", KeyTag = "Key", CameraRotatorTag = "CameraRotator", OpenRampTag = "OpenRamp",
        BarrierTag = "Barrier", BarrierOpenTag = "BarrierOpen";
    const string BarrierFailedEvent = "tollbooth_lowering_failed";

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        switch (touched.Tag)
        {
            case FinishTag:
                ReachFinish();
                break;
            case KeyTag:
                touched.GetInParent<CollectableKey>()?.Collect();
                break;
            case CameraRotatorTag:
                if (CameraManager.instance.Exists() && touched.Get<CameraRotator>() is { } rotator)
                    CameraManager.instance.Rotate(touched.Transform.EulerAngles, rotator.cameraOffset, false);
                break;
            case OpenRampTag:
                if (RampHandler.instance.Exists()) RampHandler.instance.Open();
                break;
            case BarrierTag:
                HitClosedBarrier();
                break;
            case BarrierOpenTag:
                // The button's collider goes off first so one press cannot trigger it again; the
                // barrier itself sits on the button's parent.
                if (touched.Get<BoxCollider>() is { } button) button.Enabled = false;
                touched.Transform.Parent?.Owner.Get<BarrierControl>()?.Open();
                break;
        }
    }

    void ReachFinish()
    {
        if (GameManager.instance is not { } game) return;
        game.isFinish = true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Level time:{0:0.00}", Time.Now - levelStartTime));
        // Restarted after the log line has read it, so a later reading counts from the finish.
        levelStartTime = Time.Now;
        game.isEnding = true;
        // Until endings are unlocked, the finish is a plain win. After that, 0 goes to the plinko
        // board and any other value to the tower.
        if (!GameManager.EndingUnlocked) Stop(true);
        else if (GameManager.ending_ab == PlinkoEnding) MoveToPlinko();
        else MoveToHighScore();
        // The idle ending runs on top of the tower hand-over, and its routine is started on the
        // idle player, not on this runner.
        if (GameManager.EndingUnlocked && GameManager.ending_ab == IdleEnding && IdlePlayerController.instance is { } idle)
            idle.StartRoutine(idle.MoveToTheIdlePointCoroutine());
    }

    void HitClosedBarrier()
    {
        if (GameManager.instance is { } game)
        {
            game.isFinish = true;
            game.isEnding = true;
        }
        Stop(false);
        // Loops over a copy, so a pump that alters activeCoins cannot break the enumeration.
        if (MoneyController.instance is { } crowd)
            foreach (var coin in crowd.activeCoins.ToArray())
                if (coin.Exists()) coin.follow.BarrierPump();
        AnalyticsExtension.LogRVWatched(BarrierFailedEvent);
    }
}
