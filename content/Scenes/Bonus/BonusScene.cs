/*
 * Registers the challenge scene with the engine and assembles it when the scene is built. Build
 * makes every environment and every track up front, all inactive, and hands both lists to the
 * BonusLevelManager along with the retry button. Track turns one ChallengeTrack's rows, coins and
 * enemies into objects under a single root, and Dress copies a gate's design onto its Gate.
 */
using System.Numerics;
using Fandrel.Content.Catalogue;
using Fandrel.Content.Scenes.Course;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Scenes.Bonus;

/// <summary>
/// The challenge scene: one of the places' scenery, one of the seven challenge tracks (by the challenge number),
/// the ruler behind their common finish line, the money roll and the challenge screen. There is no level builder,
/// crowd or hub: the roll, the manager and the screen play the level, and leaving loads the main scene.
/// </summary>
public static class BonusScene
{
    public const string Name = GameManager.BonusSceneName;
    public const int BuildIndex = 3;

    const float GateHeight = 0f, CoinHeight = 0f;
    const float RoadTo = 66f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        var cameras = CourseScene.ModeScene(scene);

        // ToList runs the Select at once and only once; left lazy, each enumeration would build a
        // new set of objects.
        var environments = EnvironmentTemplates.All().Select((template, i) =>
        {
            var root = new SceneObject("environment." + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            template.Instantiate(root.Transform);
            // The remainder wraps round when templates outnumber places: with 3 places, template 3
            // takes place 0 again.
            root.Add(new PlaceDress { place = Places.All[i % Places.All.Count], environment = scene.Environment });
            root.SetActive(false);
            return root;
        }).ToList();
        var templates = ChallengeTracks.All.Select(Track).ToList();
        // One ruler serves all tracks, since each puts its finish at FinishZ, one unit before it.
        ChallengeRuler.Build(new Vector3(0, 0, ChallengeTracks.FinishZ + 1));

        var run = new SceneObject("dollarRun");
        var carrier = new SceneObject("player", run.Transform);
        carrier.Add<ForwardMovement>();
        var (_, look) = MoneyRoll.Build(carrier.Transform);
        cameras.mainVirtualCamera.Follow = look;
        cameras.mainVirtualCamera.LookAt = look;

        // The screen and the manager need each other, so the screen gets a function that reads
        // this variable when called; it yields null until the assignment below.
        BonusLevelManager? manager = null;
        var ui = ChallengeScreen.Build(() => manager);
        manager = new SceneObject("bonusLevelManager").Add(new BonusLevelManager
        {
            listOfAllBonusLevels = templates,
            environments = environments,
            rewardedButton = ui.levelFailedScreen?.btnRetry,
        });
        CourseScene.Game();
    }

    static SceneObject Track(ChallengeTrack track, int index)
    {
        var root = new SceneObject("bonusLevel." + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + track.Name);
        var roads = TrackTemplates.Roads();
        // Pieces are laid every 30 units while their start is below RoadTo, so the last may reach
        // past it: from 0 they would start at 0, 30 and 60.
        for (float z = ChallengeTracks.StartZ; z < RoadTo; z += 30)
        {
            var road = roads[1].road.Instantiate(root.Transform);
            road.Transform.LocalPosition = new Vector3(0, 0, z);
        }
        // Picked by position, so reordering the templates changes the gates; the chosen one must
        // carry a GateSet on its root.
        var pair = GateTemplates.All()[4].gate;
        foreach (var row in track.Rows)
        {
            var set = pair.Instantiate(root.Transform).Get<GateSet>()!;
            set.Transform.LocalPosition = new Vector3(0, GateHeight, row.Z);
            Dress(set.gate1, row.Left);
            // A set without a second gate leaves the row's Right design unused.
            if (set.gate2 is { } right) Dress(right, row.Right);
        }
        foreach (var (x, z) in track.Coins)
        {
            var coin = PickupTemplates.SingleCoin().Instantiate(root.Transform);
            coin.Transform.LocalPosition = new Vector3(x, CoinHeight, z);
            coin.Add(new AutoRotate { rotation = new Vector3(0, 120, 0) });
        }
        foreach (var (x, z) in track.Enemies)
        {
            var enemy = TrapTemplates.Enemy().Instantiate(root.Transform);
            enemy.Transform.LocalPosition = new Vector3(x, 0, z);
        }
        var finish = RunMarkers.Finish().Instantiate(root.Transform);
        finish.Transform.LocalPosition = new Vector3(0, 0, ChallengeTracks.FinishZ);
        root.SetActive(false);
        return root;
    }

    static void Dress(Gate gate, ChallengeGate design)
    {
        gate.sign = design.Sign;
        gate.value = design.Value;
        // Only adding and subtracting gates count in cents; for other signs the value has no
        // currency.
        gate.currency = design.Sign is Sign.sum or Sign.subtract ? GateCurrency.cent : GateCurrency.none;
    }
}
