using Dovetta.Pellora;
using System.Numerics;
using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

public sealed partial class CustomEventManager
{
    const float ConfettiRainSeconds = 2.2f, CompletedScreenSeconds = 0.7f, FailedScreenSeconds = 0.5f;
    const float PostShakeSeconds = 0.3f;
    static readonly Vector3 PostShakeStrength = new(0.1f, 0.1f, 0);
    const int PostShakeVibrato = 4;
    const float PostBounce = -30f;
    const float RetryLoadSeconds = 0.5f;
    const string SupportersShow = "Show";

    /// <summary>Plays the decided outcome: the completion after a win, the failure after a loss; only once a stage.</summary>
    public void CompletedOrFailure()
    {
        if (!notAgainFinishControl || outcomeRun) return;
        outcomeRun = true;
        if (isWin) Completed();
        else Failure();
    }

    /// <summary>Decides the shot, unless it was decided before, and plays the outcome.</summary>
    public void Decide(bool win)
    {
        if (notAgainFinishControl) return;
        notAgainFinishControl = true;
        isWin = win;
        CompletedOrFailure();
    }

    /// <summary>The stage was won: its reports, the cheering and confetti, then the completed screen.</summary>
    public void Completed()
    {
        var stageId = Params.New().Set(LevelIdKey, Stage);
        var savedLevel = Params.New().Set(LevelIdKey, GameManager.Level);
        if (_currentEventIndex == Lighthouse)
        {
            Pellora.Event("lighthouse_level_completed", GameManager.Level + 1, stageId, "");
            if (Stage == LastStage) Pellora.Event("lighthouse_event_completed", GameManager.Level + 1, savedLevel, "");
        }
        else if (_currentEventIndex == Basketball)
        {
            Pellora.Event("moneyball_level_completed", GameManager.Level + 1, stageId, "");
            if (Stage == LastStage) Pellora.Event("event_completed", GameManager.Level + 1, savedLevel, "");
        }
        StartRoutine(CompletedRoutine());
    }

    IEnumerator<object?> CompletedRoutine()
    {
        bool cheers = _currentEventIndex != Lighthouse;
        if (cheers) AudioManager.instance?.PlayCrowd();
        Haptics.Play(HapticPulse.Success);
        _supportsAnim?.SetBool(SupportersShow, true);
        if (cheers)
        {
            foreach (var confetti in _confettis)
            {
                confetti.Owner.Show();
                confetti.Play();
            }
        }
        yield return Wait.Seconds(ConfettiRainSeconds);
        if (cheers) currentEventLevelScript?.confettiRain?.Show();
        yield return Wait.Seconds(CompletedScreenSeconds);
        OpenCompletedScreen();
    }

    /// <summary>The stage was lost at the shot: its report, the failure sound, then the failed screen.</summary>
    public void Failure()
    {
        Haptics.Play(HapticPulse.Failure);
        var type = BallController.instance.Exists() ? BallController.instance.currentFailType : BallController.FailTypes.Level_End;
        Pellora.Event(_currentGameEventData.failedEvent, GameManager.Level + 1, Params.New().Set(LevelIdKey, Stage).Set(FailTypeKey, type.ToString()), "");
        StartRoutine(FailureRoutine());
    }

    IEnumerator<object?> FailureRoutine()
    {
        AudioManager.instance?.PlayFailureSuperBowl();
        yield return Wait.Seconds(FailedScreenSeconds);
        OpenFailedScreen();
    }

    /// <summary>
    /// The kicked ball hit a goal post: it drops off its path and bounces back; unless the post is a quiet one the
    /// view shakes, and the outcome decided by then plays when the shake ends.
    /// </summary>
    public void ShakeCamera(Transform post, bool noShake)
    {
        if (BallController.instance is { } ball && ball.Exists())
        {
            if (ball.splineFollower is { } follower)
            {
                follower.Stop();
                follower.Enabled = false;
            }
            if (ball.ballCollider is { } collider) collider.Enabled = true;
            if (ball.ballRigid is { } body)
            {
                body.UseGravity = true;
                body.IsKinematic = false;
            }
        }
        if (!noShake)
        {
            var cameras = Engine.Current.Cameras;
            cameras.Following = false;
            if (cameras.MainCamera.Exists())
            {
                cameras.MainCamera.ShakePosition(PostShakeSeconds, PostShakeStrength, PostShakeVibrato, fadeOut: true).Unscaled().OnComplete(AfterShake);
            }
            else Invoke(AfterShake, PostShakeSeconds);
        }
        if (BallController.instance?.ballRigid is { } rigid) rigid.AddForce(post.Forward * PostBounce, Platform.Physics.ForceMode.VelocityChange);
    }

    void AfterShake()
    {
        Engine.Current.Cameras.Following = true;
        CompletedOrFailure();
    }

    /// <summary>The failed screen's retry: a video adds the offer's dollars to the next try and plays the stage again.</summary>
    public void RetryLevel()
    {
        AnalyticsExtension.LogBonusLevelEvent("challenge_offer_accepted");
        RewardedVideo.Request(granted =>
        {
            if (!granted)
            {
                if (_rewardedButton is not null) _rewardedButton.Interactable = true;
                return;
            }
            ExtraDollars += Remote.GetInt(OfferAmountKey, DefaultOfferDollars) * CentsPerDollar;
            if (_rewardedButton is not null) _rewardedButton.Interactable = false;
            PlayLevel();
            if (_currentEventIndex == Football) return;
            AnalyticsExtension.LogSpecialLevelEvent(_currentGameEventData.eventName, GameManager.Level + 1);
            Pellora.Event("tryagain_offer_accepted", GameManager.Level + 1, Params.New().Set(LevelIdKey, Stage), "");
        });
    }

    /// <summary>Closes the curtain and loads the scene again half a second later: the same stage starts over.</summary>
    public void PlayLevel()
    {
        CloseCurtain();
        Invoke(SuperBowlLevelSceneStart, RetryLoadSeconds);
    }

    void SuperBowlLevelSceneStart() => Scenes.Load(GameManager.EventSceneName);

    /// <summary>Opens the completed screen.</summary>
    partial void OpenCompletedScreen();

    /// <summary>Opens the failed screen.</summary>
    partial void OpenFailedScreen();

    /// <summary>Closes the curtain over the scene before it is loaded again.</summary>
    partial void CloseCurtain();
}
