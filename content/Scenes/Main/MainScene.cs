using Fandrel.Content.Catalogue;
using Fandrel.Content.Localisation;
using Fandrel.Content.Scenes.Course;
using Fandrel.Content.Screens.Developer;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Skins;
using Fandrel.Content.Town.Characters;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Scenes.Main;

/// <summary>
/// The main game scene, where every level is built and played in place. Its objects are laid out in the order
/// their creation and start hooks must run: the services first, the skins and the pool before the game state that
/// builds the level and the runner, the palette and the cameras before anything reads them, the hub last.
/// </summary>
public static class MainScene
{
    public const string Name = "Game";
    public const int BuildIndex = 2;

    const float MusicVolume = 0.45f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        CourseScene.Dress(scene.Environment);
        CourseScene.NameCrowdLayer();
        LocalizationObject.Template.Instantiate();

        var remoteHandler = new Template<RemoteHandler>("remoteHandler", () =>
        {
            var o = new SceneObject("remoteHandler");
            o.Add<RemoteHandler>();
            return o;
        });

        Services();

        var skins = SkinList.Build();
        var preview = SkinPreviewStand.Build();
        new SceneObject("skinController").Add(new SkinController { skins = skins, displayPlacements = preview.Placements });
        new SceneObject("coinPool").Add(new CoinPool { skins = skins });

        CameraRig.Build(preview.Camera, preview.Stand, CharacterStage.Build(preview.Stand.Transform.Position));
        CourseScene.Palettes();
        CourseScene.Sound(volume: MusicVolume);

        var levelManager = new SceneObject("levelManager").Add(new LevelManager { levelData = LevelCatalogue.Build() });
        new SceneObject("gameManager").Add(new GameManager
        {
            levelManager = levelManager,
            player = RunnerRig.Template(),
            remoteHandler = remoteHandler,
        });
        new SceneObject("levelScript").Add<LevelScript>();
        new SceneObject("levelCapture").Add<LevelCapture>();

        var hub = HubScreen.Build();
        DebugPanelScreen.BuildIfWanted([hub]);
    }

    static void Services()
    {
        new SceneObject("adsManager").Add<AdsManager>();
        new SceneObject("controllerFirebase").Add<ControllerFirebase>();
        if (!TimeSpentController.instance.Exists()) new SceneObject("timeSpentController").Add<TimeSpentController>();
        new SceneObject("deviceQualityManager").Add<DeviceQualityManager>();
    }

}
