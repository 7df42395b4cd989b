using Fandrel.Content.Art;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Splash;

/// <summary>
/// The scene between the label's loader and the game: the remote-configuration holder, which lives on across
/// scenes, and the loading picture whose bar fills while the splash waits and picks the first level.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const int BuildIndex = 1;

    const float BarWidth = 640f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, _ => Build());

    static void Build()
    {
        if (!RemoteHandler.instance.Exists()) new SceneObject("remoteHandler").Add<RemoteHandler>();

        var bar = Kit.ProgressBar("loadingBar", 0, BarWidth);
        var screen = Kit.ScreenCanvas("splash", 0,
            Kit.Overlay("loadingScreen",
                Kit.Picture(Icon.Coin, 360f, "coinMark").At(Anchor.Centre, y: 420),
                Kit.Hero("FANDREL").At(Anchor.Centre, y: 130),
                bar.At(Anchor.Centre, y: -420),
                Kit.Heading("Loading…", "loadingText").At(Anchor.Centre, y: -520)));
        var loading = screen.Add(new LoadingScreen { fill = bar.Part<Image>("fill") });
        new SceneObject("splashManager").Add(new SplashManager { loadingScreen = loading });
    }
}
