using Fandrel.Content.Art;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Loading;

/// <summary>
/// The loading screen of a cold start, wired to <see cref="LoadingScreen"/>: the game's coin and name over a sky
/// gradient, and the bar with its caption. The splash scene and the hub each place one under a canvas; it covers
/// everything behind it.
/// </summary>
public static class LoadingScreenView
{
    const float BarWidth = 640f;
    static readonly Color SkyTop = new(0.36f, 0.22f, 0.86f), SkyBottom = new(0.18f, 0.62f, 0.98f);

    public static SceneObject Build()
    {
        var bar = Kit.ProgressBar("loadingSlider", 0, BarWidth);
        var o = Kit.Overlay("loadingScreen",
            Kit.Backdrop("sky", SkyTop, SkyBottom),
            Kit.Picture(Icon.Coin, 360f, "coinMark").At(Anchor.Centre, y: 420),
            Kit.Hero("FANDREL", "gameName").Localised().At(Anchor.Centre, y: 130),
            bar.At(Anchor.Centre, y: -420),
            Kit.Heading("Loading…", "loadingText").Localised().At(Anchor.Centre, y: -520));
        o.Add(new LoadingScreen { loadingSlider = bar.Part<Image>("fill") });
        return o;
    }
}
