using Fandrel.Content.Localisation;
using Fandrel.Content.Screens.Developer;
using Fandrel.Content.Screens.Loading;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Scenes.Splash;

/// <summary>
/// The scene between the label's loader and the game: the translation table, the remote-configuration holder,
/// which lives on across scenes, and the loading screen whose bar fills while the splash waits and picks the
/// first level.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const int BuildIndex = 1;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, _ => Build());

    static void Build()
    {
        LocalizationObject.Template.Instantiate();
        if (!RemoteHandler.instance.Exists()) new SceneObject("remoteHandler").Add<RemoteHandler>();
        var view = LoadingScreenView.Build();
        Kit.ScreenCanvas("splash", 0, view);
        new SceneObject("splashManager").Add(new SplashManager { loadingScreen = view.Get<LoadingScreen>(), debugConsole = DebugConsoleScreen.Template });
    }
}
