/*
 * Each frame sets the bar to the share of the configured minimum loading time that has passed
 * since PelloraUI's start time.
 */
using Dovetta.Pellora;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Loader;

/// <summary>Fills the loader's bar over the minimum loading time.</summary>
public sealed class LoadingBar : Behaviour
{
    public required Image fill { get; init; }

    protected override void OnFrame()
    {
        var minimum = RemoteConfig.GetInstance().GetFloat(RemoteKeys.MinimumTimeToLoadGameScene, RemoteKeys.DefaultMinimumTimeToLoadGameScene);
        // A minimum of zero or less shows a full bar and avoids the division; otherwise 1.5
        // seconds out of 3 gives 0.5, and longer waits stay at 1.
        fill.FillAmount = minimum <= 0 ? 1 : Math.Clamp((float)((Time.NowExact - PelloraUI._startTime) / minimum), 0, 1);
    }
}
