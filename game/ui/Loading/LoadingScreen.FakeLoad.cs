using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The fill bar shown while the game starts.</summary>
public sealed partial class LoadingScreen : Behaviour
{
    const string SplashTimeKey = "splash_time";
    const float DefaultSplashSeconds = 2f;
    const float SplashFill = 0.25f;

    /// <summary>Where the next loading bar starts from.</summary>
    public static float currentFillAmount;

    public required Image fill { get; init; }

    /// <summary>Fills the splash scene's bar to a quarter, where the main scene's bar goes on from.</summary>
    public void FakeLoad()
    {
        currentFillAmount = SplashFill;
        fill.FillTo(SplashFill, RemoteConfig.GetInstance().GetFloat(SplashTimeKey, DefaultSplashSeconds)).Ease(Ease.Linear);
    }
}
