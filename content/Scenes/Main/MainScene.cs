using Fandrel.Content.Audio.Sounds;
using Fandrel.Content.Catalogue;
using Fandrel.Content.Localisation;
using Fandrel.Content.Materials;
using Fandrel.Content.Screens.Developer;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Skins;
using Fandrel.Content.Theme;
using Fandrel.Content.Town.Characters;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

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

    const float FogStartMetres = 45f, FogEndMetres = 330f;
    const float MusicVolume = 0.45f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        Dress(scene.Environment);
        NameLayers();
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
        Palettes();
        Sound();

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

    /// <summary>The world's light and haze; the palette sets their colours when the scene starts.</summary>
    static void Dress(RenderEnvironment environment)
    {
        environment.FogStart = FogStartMetres;
        environment.FogEnd = FogEndMetres;
        Places.Islands.ApplyTo(environment);
        environment.LetterboxColor = Theme.Palette.Letterbox;
    }

    /// <summary>Crowd coins never test each other: a crowd of 160 would otherwise cost thousands of pairs a step.</summary>
    static void NameLayers()
    {
        int crowd = Layers.Find(ClassicSkin.CrowdLayer);
        if (crowd < 0)
        {
            crowd = CrowdLayerIndex;
            Layers.Name(crowd, ClassicSkin.CrowdLayer);
        }
        Layers.Ignore(crowd, crowd);
    }

    const int CrowdLayerIndex = 8;

    static void Services()
    {
        new SceneObject("adsManager").Add<AdsManager>();
        new SceneObject("controllerFirebase").Add<ControllerFirebase>();
        if (!TimeSpentController.instance.Exists()) new SceneObject("timeSpentController").Add<TimeSpentController>();
        new SceneObject("deviceQualityManager").Add<DeviceQualityManager>();
    }

    static void Palettes()
    {
        var palettes = PlacePalettes.Build();
        var holder = new SceneObject("environmentColor");
        var platform = TrackRenderer(holder, "platform", TrackMaterials.Platform);
        var sides = TrackRenderer(holder, "platformSide", TrackMaterials.Sides);
        var jump = TrackRenderer(holder, "jump", TrackMaterials.Jumps);
        holder.Add(new EnvironmentColor
        {
            palettes = palettes,
            // The track's own shared materials, which every placed piece wears and the palette paints.
            defaultPalette = palettes[0] with { matPlatform = TrackMaterials.Platform, matSides = TrackMaterials.Sides, matJumps = TrackMaterials.Jumps },
            platform = platform,
            platformSide = sides,
            jump = jump,
        });
    }

    // Holds the shared track materials for the palette to paint; it draws nothing itself.
    static MeshRenderer TrackRenderer(SceneObject holder, string name, Material shared) =>
        new SceneObject(name, holder.Transform).Add(new MeshRenderer { Material = shared, Enabled = false });

    static void Sound()
    {
        var o = new SceneObject("audioManager");
        var effects = o.Add<AudioSource>();
        var music = o.Add(new AudioSource { Clip = SoundClips.Music, Loop = true, Volume = MusicVolume });
        o.Add(new AudioManager { source = effects, musicSource = music, clips = [.. SoundClips.MainScene()] });
    }
}
