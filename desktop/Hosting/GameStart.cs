using Fandrel.Platform;
using Fandrel.Platform.Application;

namespace Fandrel.Desktop.Hosting;

/// <summary>Starts the game on an engine, the same way in the window and in the playtest tool.</summary>
public static class GameStart
{
    /// <summary>The build index of the loader scene that every run starts from.</summary>
    public const int LoaderSceneIndex = 0;

    /// <summary>Registers the game's scenes with <paramref name="engine"/>.</summary>
    public static void RegisterScenes(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Content.Scenes.Loader.LoaderScene.Register(engine);
        Content.Scenes.Splash.SplashScene.Register(engine);
        Content.Scenes.Main.MainScene.Register(engine);
        Content.Scenes.Bonus.BonusScene.Register(engine);
        Content.Scenes.SuperBowl.SuperBowlScene.Register(engine);
        Content.Scenes.Girl.GirlScene.Register(engine);
        Content.Scenes.MoneyMan.MoneyManScene.Register(engine);
    }

    /// <summary>
    /// Connects the platform's services to <paramref name="engine"/>, installs the stand-ins with the remote values
    /// and request recording that <paramref name="launch"/> asks for, has the engine collect after each scene load, registers the scenes (the game's, or those
    /// of <paramref name="registerScenes"/>), and asks for the loader scene, which loads at the end of the next
    /// step. Throws a <see cref="LaunchException"/> when there is no loader scene.
    /// </summary>
    public static void Begin(Engine engine, Launch launch, Action<Engine>? registerScenes = null)
    {
        ArgumentNullException.ThrowIfNull(launch);
        EngineServices.Attach(engine);
        engine.CollectsAfterLoads = true;
        var world = OutsideWorld.Install(engine, new Content.Screens.Outside.OutsidePresenter(engine.Host.Links), serveShippedRemoteConfig: false);
        world.Servers.RemoteValues = launch.ServedRemoteValues;
        world.Servers.Recording = launch.RecordRequests;
        (registerScenes ?? RegisterScenes)(engine);
        if (engine.Scenes.NameOf(LoaderSceneIndex) is null)
            throw new LaunchException("Fandrel has no loader scene to start from.");
        engine.Scenes.Load(LoaderSceneIndex);
    }
}
