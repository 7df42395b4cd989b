using Fandrel.Content.Audio.Sounds;
using Fandrel.Content.Catalogue;
using Fandrel.Content.Materials;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Screens.Developer;
using Fandrel.Content.Skins;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Course;

/// <summary>
/// What the main scene and every scene that plays one authored course share: the world's light, the crowd's layer,
/// the skins, palettes and sound; and for a course with a runner body of its own, a level builder that always builds
/// the course, the game state that replaces the body for every try, and a tap-to-start layer that comes back after
/// every restart.
/// </summary>
public static class CourseScene
{
    const float FogStartMetres = 45f, FogEndMetres = 330f;
    const float MusicVolume = 0.4f;
    const int HudOrder = 10;

    /// <summary>The world's light and haze in the first place; the palette sets their colours when the scene starts.</summary>
    public static void Dress(RenderEnvironment environment)
    {
        environment.FogStart = FogStartMetres;
        environment.FogEnd = FogEndMetres;
        Places.Islands.ApplyTo(environment);
        environment.LetterboxColor = Theme.Palette.Letterbox;
    }

    const int CrowdLayerIndex = 8;

    /// <summary>Crowd coins never test each other: a crowd of 160 would otherwise cost thousands of pairs a step.</summary>
    public static void NameCrowdLayer()
    {
        int crowd = Layers.Find(ClassicSkin.CrowdLayer);
        if (crowd < 0)
        {
            crowd = CrowdLayerIndex;
            Layers.Name(crowd, ClassicSkin.CrowdLayer);
        }
        Layers.Ignore(crowd, crowd);
    }

    /// <summary>The skin registry and the coin pool, before anything takes a coin.</summary>
    public static void Skins()
    {
        var skins = SkinList.Build();
        new SceneObject("skinController").Add(new SkinController { skins = skins });
        new SceneObject("coinPool").Add(new CoinPool { skins = skins });
    }

    /// <summary>The palettes over the shared track materials.</summary>
    public static void Palettes()
    {
        var palettes = PlacePalettes.Build();
        var holder = new SceneObject("environmentColor");
        holder.Add(new EnvironmentColor
        {
            palettes = palettes,
            // The track's own shared materials, which every placed piece wears and the palette paints.
            defaultPalette = palettes[0] with { matPlatform = TrackMaterials.Platform, matSides = TrackMaterials.Sides, matJumps = TrackMaterials.Jumps },
            platform = Holder(holder, "platform", TrackMaterials.Platform),
            platformSide = Holder(holder, "platformSide", TrackMaterials.Sides),
            jump = Holder(holder, "jump", TrackMaterials.Jumps),
        });
    }

    // Holds a shared track material for the palette to paint; it draws nothing itself.
    static MeshRenderer Holder(SceneObject holder, string name, Material shared) =>
        new SceneObject(name, holder.Transform).Add(new MeshRenderer { Material = shared, Enabled = false });

    /// <summary>The sound object with the main scene's effects, or with <paramref name="clips"/> when given.</summary>
    public static void Sound(IReadOnlyList<AudioClip>? clips = null, float volume = MusicVolume)
    {
        var o = new SceneObject("audioManager");
        var effects = o.Add<AudioSource>();
        var music = o.Add(new AudioSource { Clip = SoundClips.Music, Loop = true, Volume = volume });
        o.Add(new AudioManager { source = effects, musicSource = music, clips = [.. clips ?? SoundClips.MainScene()] });
    }

    /// <summary>
    /// The level builder over the game's catalogue, building <paramref name="course"/> whatever level is saved; the
    /// course ends at its finish line, so the tower and the idle area stay out of it.
    /// </summary>
    public static LevelManager Builder(string name, string course)
    {
        var catalogue = LevelCatalogue.Build();
        var data = LevelDataLoader.Parse(course, name);
        var nothing = new Template("noEnding", () => new SceneObject("noEnding"));
        var levelData = new LevelDataScriptable
        {
            navigationBaker = catalogue.navigationBaker,
            gateList = catalogue.gateList,
            roadList = catalogue.roadList,
            collectableList = catalogue.collectableList,
            stepList = catalogue.stepList,
            platformList = catalogue.platformList,
            environmentList = catalogue.environmentList,
            idleLevelObject = nothing,
            highscoreObject = nothing,
            endingObject = catalogue.endingObject,
            cameraRotatorObject = catalogue.cameraRotatorObject,
            images = catalogue.images,
        };
        return new SceneObject("levelManager").Add(new LevelManager { levelData = levelData, levelSource = _ => data });
    }

    /// <summary>The game state, which builds the course and a fresh <paramref name="body"/> for every try.</summary>
    public static GameManager Game(LevelManager builder, Template body) =>
        new SceneObject("gameManager").Add(new GameManager { levelManager = builder, player = body, remoteHandler = RemoteHolder() });

    /// <summary>The game state of a scene that builds no level: its own manager plays the scene.</summary>
    public static GameManager Game() => new SceneObject("gameManager").Add(new GameManager { remoteHandler = RemoteHolder() });

    /// <summary>The remote values' holder the game state makes when the splash scene has left none behind.</summary>
    static Template<RemoteHandler> RemoteHolder() => new("remoteHandler", () =>
    {
        var o = new SceneObject("remoteHandler");
        o.Add<RemoteHandler>();
        return o;
    });

    /// <summary>
    /// The start of a scene that a mode plays away from the main scene: the world's light, the crowd's layer, the
    /// texts, the ads, the skins, the cameras, the palettes and the sound (with <paramref name="clips"/> when given).
    /// </summary>
    public static CameraManager ModeScene(Scene scene, IReadOnlyList<AudioClip>? clips = null)
    {
        Dress(scene.Environment);
        NameCrowdLayer();
        Localisation.LocalizationObject.Template.Instantiate();
        new SceneObject("adsManager").Add<AdsManager>();
        Skins();
        var cameras = CameraRig.Build();
        Palettes();
        Sound(clips);
        return cameras;
    }

    /// <summary>
    /// The screen's canvas with <paramref name="hud"/> and a tap-to-start layer over it; the layer starts the run
    /// and shows again whenever the course is rebuilt. The debug panel joins when the build asks for it.
    /// </summary>
    public static SceneObject Screen(string name, GameManager game, params SceneObject[] hud)
    {
        var layer = Kit.Overlay("startLayer",
            Kit.PrimaryButton("tapToStartButton", "TAP TO START", () => { }).At(Anchor.Bottom, 0, 360),
            Kit.Display("startHint", "DRAG TO STEER", TypeSize.Heading, Theme.Palette.TextOutline, 800).At(Anchor.Bottom, 0, 540));
        var canvas = Kit.ScreenCanvas(name, HudOrder, [.. hud, layer]);
        layer.Part<Button>("tapToStartButton").Clicked.Add(() =>
        {
            if (game.didGameStart) return;
            layer.Hide();
            game.StartGame();
        });
        game.GameRestart += layer.Show;
        DebugPanelScreen.BuildIfWanted([canvas]);
        return canvas;
    }
}
