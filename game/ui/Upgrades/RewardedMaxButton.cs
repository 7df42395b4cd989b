/*
 * Runs from enabling to disabling: Init starts a routine that wires the tap, checks that a boost
 * is possible, shows a spinner until a rewarded video is ready and then starts the attention
 * animations. A granted video leads to Boost, which raises the starting coins and hides the
 * button. The start of a run hides it too, through the GameStarted event, whose subscription is
 * tracked in subscribed.
 */
using System.Collections;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The home screen's offer to fill the starting crowd with 50-cent coins for one run, for a video.</summary>
public sealed class RewardedMaxButton : Behaviour
{
    const float PunchGrow = 0.06f, PunchGrowSeconds = 0.3f, PunchBackSeconds = 0.5f, PunchPauseSeconds = 2f;
    const float ShineScale = 1.02f, ShineSeconds = 0.6f;
    const float SpinnerDegreesPerSecond = -250f;

    public Transform? shine { get; init; }
    public Button? btn { get; init; }
    public SceneObject? loadingPanel { get; init; }
    public IReadOnlyList<SceneObject> notLoadingPanel { get; init; } = [];
    public Image? loading { get; init; }

    public bool isReady;
    /// <summary>
    /// Guards the static GameStarted event, which would otherwise keep calling this button after it
    /// is gone.
    /// </summary>
    bool subscribed;

    protected override void OnEnable() => Init();

    protected override void OnDisable()
    {
        btn?.Clicked.Clear();
        isReady = false;
        Unsubscribe();
        CancelInvoke(PunchScaleLoop);
    }

    protected override void OnDestroy()
    {
        btn?.Clicked.Clear();
        Unsubscribe();
    }

    protected override void OnFrame()
    {
        if (!isReady && loading is not null) loading.Transform.Rotate(new Vector3(0, 0, SpinnerDegreesPerSecond * Time.Delta));
    }

    /// <summary>Hidden before the first level is won; otherwise it waits for a video to be ready.</summary>
    public void Init()
    {
        if (GameManager.Level == 0)
        {
            Owner.Hide();
            return;
        }
        StartRoutine(StartDelayed());
    }

    IEnumerator StartDelayed()
    {
        isReady = false;
        yield return Wait.NextFrame;
        btn?.Clicked.Set(UpgradeStartingCoinsOnce);
        // A missing MoneyController fails this pattern as well, so the offer is hidden in that
        // case too.
        if (MoneyController.instance is not { CanBoostToMax: true })
        {
            Owner.Hide();
            yield break;
        }
        // Drops any earlier subscription first, so a repeated Init still leaves one handler.
        Unsubscribe();
        GameManager.GameStarted += OnGameStarted;
        subscribed = true;
        loadingPanel?.Show();
        foreach (var o in notLoadingPanel) o.Hide();
        yield return Wait.Until(() => AdsManager.IsRewardedReady);
        loadingPanel?.Hide();
        foreach (var o in notLoadingPanel) o.Show();
        yield return Wait.Seconds(0);
        isReady = true;
        PunchScaleLoop();
        shine?.ScaleTo(ShineScale, ShineSeconds).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
    }

    void PunchScaleLoop()
    {
        // Grows by 0.06 on each axis and returns to exactly one, so repeated punches do not add
        // up.
        Tween.Sequence().Target(Transform)
            .Append(Transform.ScaleTo(Transform.LocalScale + new Vector3(PunchGrow), PunchGrowSeconds).Ease(Ease.InOutSine))
            .Append(Transform.ScaleTo(Vector3.One, PunchBackSeconds).Ease(Ease.InOutSine));
        // The delay counts from the start of this punch: 0.3 + 0.5 seconds of movement leave about
        // 1.2 of rest.
        Invoke(PunchScaleLoop, PunchPauseSeconds);
    }

    /// <summary>The tap: the boost for a video.</summary>
    public void UpgradeStartingCoinsOnce()
    {
        // Blocks a second request while the first is open; a refusal or Boost makes the button
        // tappable again.
        if (btn is not null) btn.Interactable = false;
        if (RewardedVideo.SkippedForAdmin)
        {
            Boost();
            return;
        }
        RewardedVideo.Request(granted =>
        {
            if (!granted)
            {
                if (btn is not null) btn.Interactable = true;
                return;
            }
            AnalyticsExtension.LogWatchedRewarded();
            AnalyticsExtension.LogRVWatched("rv_maxcoins");
            Boost();
        });
    }

    void Boost()
    {
        MoneyController.instance?.UpgradeStartingCoinsToMax();
        if (btn is not null) btn.Interactable = true;
        Owner.Hide();
    }

    void OnGameStarted()
    {
        CancelInvoke(PunchScaleLoop);
        Owner.Hide();
    }

    void Unsubscribe()
    {
        // OnDisable and OnDestroy may both come here, and the second call then does nothing.
        if (!subscribed) return;
        GameManager.GameStarted -= OnGameStarted;
        subscribed = false;
    }
}
