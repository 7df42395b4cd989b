/*
 * Checks how a level file becomes scene objects, how the next level replaces the last, and how
 * faulty files are refused. Most tests make a LevelScene for a saved level, call its Builder's
 * LoadLevel, and look up what was placed by name. Navigation is baked and old objects are removed
 * as frames pass, so tests of those step the host after loading. The parsing tests call
 * LevelDataLoader directly without a scene, and the closing class checks the separate switch
 * between the two level ends.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;

namespace Fandrel.Tests.Core;

public sealed class LevelBuildingTests
{
    /// <summary>
    /// The array is also the expected order of placement. Saved level 0 has neither tower nor
    /// collectables, 1 adds the tower after the finish line, and 2 adds two collectables before the
    /// platform.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "plainPair", "pictureGate", "movingGate", "platform1", "navigationBaker", "environment", "step", "finishLine", "cameraRotator" })]
    [InlineData(1, new[] { "plainPair", "pictureGate", "movingGate", "platform1", "navigationBaker", "environment", "step", "finishLine", "tower", "cameraRotator" })]
    [InlineData(2, new[] { "plainPair", "pictureGate", "movingGate", "collectable", "collectable", "platform1", "navigationBaker", "environment", "step", "finishLine", "tower", "cameraRotator" })]
    public void A_level_places_collectables_from_saved_level_2_and_its_end_from_saved_level_1(int level, string[] placed)
    {
        var scene = new LevelScene(level);

        scene.Builder.LoadLevel();

        Assert.Equal(placed, scene.Placed());
        // Level names count from 1 while saved levels count from 0.
        Assert.Equal("Level " + (level + 1), scene.Builder.oldLevel!.Name);
    }

    /// <summary>
    /// Ending 0 places no end piece, 1 the tower and 2 the idle area; the unknown 9 falls back to
    /// the tower. Saved level 0 has no end piece even with ending 2, because endings are still
    /// locked there.
    /// </summary>
    [Theory]
    [InlineData("0", 2, null)]
    [InlineData("1", 2, "tower")]
    [InlineData("2", 2, "idleArea")]
    [InlineData("2", 0, null)]
    [InlineData("9", 2, "tower")]
    public void The_level_end_follows_the_chosen_ending(string ending, int level, string? expected)
    {
        var scene = new LevelScene(level, ("ending_ab", ending));
        // No frame is stepped before LoadLevel, so the chosen ending has to be known by the time
        // the level is built.
        new SceneObject("gameManager").Add<GameManager>();

        scene.Builder.LoadLevel();

        var ends = scene.Placed().Where(n => n is "tower" or "idleArea").ToList();
        Assert.Equal(expected is null ? [] : [expected], ends);
    }

    /// <summary>
    /// The slot is the level modulo 21, plus 1: 20 gives 21, 21 starts again at 1, and 41 leaves 20
    /// and gives 21. A negative level counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 21)]
    [InlineData(21, 1)]
    [InlineData(41, 21)]
    [InlineData(-3, 1)]
    public void Saved_levels_play_slots_1_to_21_and_round_again(int level, int slot)
    {
        var scene = new LevelScene(level);

        scene.Builder.LoadLevel();

        Assert.Equal([slot], scene.slotsAsked);
        Assert.Equal("Level " + slot, scene.Builder.oldLevel!.Name);
    }

    [Fact]
    public void Entries_are_placed_where_the_file_says_with_their_gate_values_texts_and_pictures()
    {
        var scene = new LevelScene(2);

        scene.Builder.LoadLevel();

        var plain = scene.Named("plainPair").Single().Get<GateSet>()!;
        Assert.Equal(new Vector3(0, 0, 12), plain.Transform.Position);
        Assert.Equal((5f, GateCurrency.cent, Sign.sum), (plain.gate1.value, plain.gate1.currency, plain.gate1.sign));
        Assert.Equal((2f, GateCurrency.none, Sign.multiply), (plain.gate2!.value, plain.gate2.currency, plain.gate2.sign));
        // A plain gate has no caption from the file, so its text is empty rather than left at some
        // default.
        Assert.Equal("", plain.gate1.texts[0].Value);

        var picture = scene.Named("pictureGate").Single().Get<GateSet>()!;
        Assert.Equal(["SUN", "HAT"], picture.gate1.texts.Select(t => t.Value));
        Assert.Equal(["RAIN", "BOOT"], picture.gate2!.texts.Select(t => t.Value));
        Assert.Same(scene.sun, picture.gate1.sprites[0].Material!.Texture);
        Assert.Same(scene.rain, picture.gate2.sprites[0].Material!.Texture);
        // The second sprite has no picture to show, so its texture must be null and not repeat the
        // first one's.
        Assert.Null(picture.gate1.sprites[1].Material!.Texture);

        var moving = scene.Named("movingGate").Single();
        // The mover sits on a child object, possibly an inactive one, while the gate set is on the
        // root.
        var mover = moving.GetInChildren<MovingGate>(true)!;
        Assert.Equal((MovingDirection.left, 2.5f), (mover.movingDirection, mover.moveTime));
        Assert.Equal((3f, Sign.divide), (moving.Get<GateSet>()!.gate1.value, moving.Get<GateSet>()!.gate1.sign));

        var step = scene.Named("step").Single();
        Assert.Equal(new Vector3(1, 0.5f, 1), step.Transform.LocalScale);
        var turn = scene.Named("cameraRotator").Single().Get<CameraRotator>()!;
        Assert.Equal(new Vector3(0.5f, 0.2f, 0), turn.cameraOffset);
        Assert.Equal(15f, turn.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_gate_pair_with_an_unknown_id_and_a_platform_of_no_height_place_nothing()
    {
        var scene = new LevelScene(0);
        // Only the height is set to zero; length and width stay real, so it is the missing height
        // that keeps the platform out.
        scene.Sample = scene.Sample with
        {
            platformData = new Fandrel.Game.PlatformInfo { objectData = scene.Sample.platformData.objectData with { scale = new(2, 0, 90) } },
        };

        scene.Builder.LoadLevel();

        Assert.Empty(scene.Named("gate0"));
        Assert.DoesNotContain(scene.Placed(), n => n.StartsWith("platform", StringComparison.Ordinal));
    }

    [Fact]
    public void Roads_sit_under_one_baker_whose_ground_is_baked_at_the_end_of_the_frame_and_replaced_with_the_level()
    {
        var scene = new LevelScene(0);
        scene.Builder.LoadLevel();
        var firstBaker = scene.Builder.navigationBaker!;
        Assert.All(scene.Named("road"), r => Assert.Same(firstBaker.Transform, r.Transform.Parent));
        // Loading leaves the ground unbaked until the frame ends, so heights cannot be asked for
        // straight after LoadLevel.
        Assert.False(firstBaker.surface.IsBaked);

        scene.host.Step();
        Assert.True(firstBaker.surface.IsBaked);
        Assert.True(Navigation.TryGetHeight(new Vector3(0, 0.1f, 20), out float height));
        // The query point is level with the road's surface, and the baked ground answers with that
        // same height of 0.1.
        Assert.Equal(0.1f, height, 3);

        var firstRoot = scene.Builder.oldLevel!;
        scene.Builder.LoadLevel();
        // Two frames let the old root go and the new ground be baked, after which one baker may
        // remain.
        scene.host.Step(2);

        Assert.True(firstRoot.IsDestroyed);
        Assert.Single(SceneObject.FindAll<NavigationBake>());
        // The static instance must point at the new baker; if the old one cleared or kept it while
        // being destroyed, navigation would be tied to the replaced level.
        Assert.Same(scene.Builder.navigationBaker, NavigationBake.instance);
        Assert.NotSame(firstBaker, NavigationBake.instance);
        Assert.True(NavigationBake.instance!.surface.IsBaked);
        // The count is that of a single level, so the first level's roads are gone too.
        Assert.Equal(2, scene.Named("road").Count);
        Assert.True(Navigation.TryGetHeight(new Vector3(0, 0.1f, 60), out _));
    }

    [Fact]
    public void The_state_object_builds_the_saved_level_with_a_runner_and_the_next_level_replaces_both()
    {
        var scene = new LevelScene(0);
        var runner = new Template("player", () => new SceneObject("player"));
        // The builder and the runner template are set before the first frame, since GameManager
        // builds the level and places the runner in it.
        var game = new SceneObject("gameManager").Add(new GameManager { levelManager = scene.Builder, player = runner });
        scene.host.Step();
        var firstRunner = game.oldPlayer!;
        var firstLevel = scene.Builder.oldLevel!;
        Assert.Equal([1], scene.slotsAsked);
        int restarts = 0;
        game.GameRestart += () => restarts++;

        // NextLevel does not raise the saved level itself; the caller does so first, and it then
        // builds slot 2 for saved level 1.
        GameManager.Level = 1;
        game.NextLevel();
        scene.host.Step();

        Assert.Equal([1, 2], scene.slotsAsked);
        Assert.True(firstLevel.IsDestroyed && firstRunner.IsDestroyed);
        Assert.True(game.oldPlayer.Exists());
        Assert.Equal("Level 2", scene.Builder.oldLevel!.Name);
        Assert.Equal((2, 1), (GameManager.levelNumberForEvent, restarts));
        // Counting the scene's roots shows that the replaced level has really left the scene and
        // is not just forgotten by the builder.
        Assert.Single(Scenes.Active.Roots, r => r.Name.StartsWith("Level ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows are cut-off JSON, a position of two numbers, an unknown sign, a misspelled
    /// property, a null list entry and missing sections. The null row spells out every other
    /// section in full, so that the null entry is the fault reported and not a missing section.
    /// </summary>
    [Theory]
    [InlineData("{", "sample.json")]
    [InlineData("""{ "environmentData": { "objectData": { "id": 0, "position": [0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } } }""", "three numbers")]
    [InlineData("""{ "gateSetDataList": [ { "sign": "add", "objectData": { "id": 4, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } } ] }""", "add")]
    [InlineData("""{ "gateSetDataLists": [] }""", "gateSetDataLists")]
    [InlineData("""{ "gateSetDataList": [ null ], "environmentData": { "objectData": { "id": 0, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }, "idleLevelData": { "objectData": { "id": 0, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }, "highScoreData": { "objectData": { "id": 0, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }, "endingData": { "objectData": { "id": 0, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }, "platformData": { "objectData": { "id": 0, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } } }""", "gateSetDataList[0]")]
    [InlineData("""{ "environmentData": { "objectData": { "id": 0, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } } }""", "Required property")]
    public void A_faulty_level_file_is_refused_naming_the_file_and_the_fault(string json, string mentioned)
    {
        var fault = Assert.Throws<InvalidDataException>(() => LevelDataLoader.Parse(json, "LevelData/sample.json"));

        // The path comes first whatever the fault, so a broken level can be found from the message
        // alone.
        Assert.StartsWith("LevelData/sample.json: ", fault.Message, StringComparison.Ordinal);
        Assert.Contains(mentioned, fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_level_file_is_reported_with_its_path()
    {
        // A missing file raises the same exception type as a faulty one, so a caller has one kind
        // of failure to handle.
        var fault = Assert.Throws<InvalidDataException>(() => LevelDataLoader.Load(99));

        Assert.Contains(Path.Combine("LevelData", "Level 99.json"), fault.Message, StringComparison.Ordinal);
    }
}

/// <summary>
/// Checks that LevelScript shows exactly one of two level ends already in the scene, chosen by the
/// ending from the remote settings and by whether endings are unlocked. It sets up its own host and
/// clears the static preferences and remote values itself.
/// </summary>
public sealed class LevelEndSwitchTests
{
    [Theory]
    [InlineData("2", 3, true)]
    [InlineData("2", 0, false)]
    [InlineData("1", 3, false)]
    public void The_idle_level_end_replaces_the_towers_only_for_an_unlocked_idle_ending(string ending, int level, bool idle)
    {
        var host = new HeadlessHost();
        host.Start(seed: 1);
        Fandrel.Platform.Storage.Preferences.Use(Fandrel.Platform.Storage.PreferenceStore.InMemory());
        Dovetta.Pellora.RemoteConfig.GetInstance().variables.Clear();
        Dovetta.Pellora.RemoteConfig.GetInstance().variables["ending_ab"] = ending;
        // Level 0 keeps the endings locked, so even ending 2 leaves the tower's end showing.
        GameManager.Level = level;
        new SceneObject("gameManager").Add<GameManager>();
        var idleEnd = new SceneObject("levelEndIdle");
        // The idle end starts hidden and the tower's shown, so the first row passes only if the
        // script changes both.
        idleEnd.Hide();
        var towerEnd = new SceneObject("levelEndHighScore");
        new SceneObject("levelScript").Add(new LevelScript { levelEndIdle = idleEnd, levelEndHighScore = towerEnd });

        host.Step();

        Assert.Equal((idle, !idle), (idleEnd.ActiveSelf, towerEnd.ActiveSelf));
    }
}
