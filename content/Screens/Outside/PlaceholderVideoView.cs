using Fandrel.Platform;
using Fandrel.Platform.Outside;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Outside;

/// <summary>Runs the placeholder video on real time, shows the seconds left, and goes when it ends.</summary>
public sealed class PlaceholderVideoView : Behaviour
{
    public required PlaceholderVideo video { get; init; }
    public required Text countdown { get; init; }

    protected override void OnFrame()
    {
        video.Advance(Time.RealSinceStart);
        countdown.Value = OutsidePresenter.Seconds(video.Remaining);
        if (video.Outcome != null) Owner.Destroy();
    }

    protected override void OnDestroy()
    {
        if (video.Outcome == null) video.Fail();
    }
}
