using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The fill bar of a cold start: the splash scene fills it to a quarter, the next scene's copy goes on from there
/// to full and then removes itself.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    const string SplashTimeKey = "splash_time", LoadingTimeKey = "loading_time";
    const float DefaultSplashSeconds = 2f, DefaultLoadingSeconds = 4f;
    const float SplashFill = 0.25f;

    /// <summary>Where the next loading bar starts from.</summary>
    public static float currentFillAmount;

    public required Image loadingSlider { get; init; }

    /// <summary>Called when the load finishes.</summary>
    public Action? callBack;

    protected override void OnStart() => loadingSlider.FillAmount = currentFillAmount;

    /// <summary>Fills the bar to full over the remote loading time, then calls <paramref name="callBack"/> and removes the screen.</summary>
    public void Show(Action? callBack)
    {
        this.callBack = callBack;
        StartRoutine(Load());
    }

    /// <summary>Fills the splash scene's bar to a quarter, where the next scene's bar goes on from.</summary>
    public void FakeLoad()
    {
        currentFillAmount = SplashFill;
        loadingSlider.FillTo(SplashFill, RemoteConfig.GetInstance().GetFloat(SplashTimeKey, DefaultSplashSeconds)).Ease(Ease.Linear);
    }

    IEnumerator Load()
    {
        var seconds = RemoteConfig.GetInstance().GetFloat(LoadingTimeKey, DefaultLoadingSeconds);
        loadingSlider.FillTo(1, seconds).Ease(Ease.Linear);
        yield return Wait.Seconds(seconds);
        currentFillAmount = 0;
        callBack?.Invoke();
        if (UIController.instance.Exists()) UIController.instance.loadingScreen = null;
        Owner.Destroy();
    }
}
