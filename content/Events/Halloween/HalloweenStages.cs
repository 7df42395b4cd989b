using System.Numerics;
using Fandrel.Content.Events.Kit;
using Fandrel.Content.Events.Places;
using Fandrel.Game;
using Fandrel.Platform;
using static Fandrel.Content.Events.Kit.StageGate;

namespace Fandrel.Content.Events.Halloween;

/// <summary>
/// Halloween's six stages, down the cobbled path through the graveyard: six rows of gates with a spring pad after
/// each of the first five, skeletons that grab the ball before the worse gates and spiked pumpkins lying in wait,
/// while more skeletons stand watching beyond the railings. The finish gate stands off the path, so the stage has
/// its own finish line. A skeleton takes $5 every twentieth of a second it holds the ball.
/// </summary>
public static class HalloweenStages
{
    static readonly Color Bone = new(0.94f, 0.92f, 0.84f), Rags = new(0.36f, 0.2f, 0.5f), Dark = new(0.12f, 0.08f, 0.18f);

    static Template Guard => PlaceStages.Defender("defender.skeleton", Rags, Bone, Bone, Bone, Bone, Dark, thin: true);

    /// <summary>Watchers beyond the railings, by side and depth.</summary>
    static readonly (float X, float Z)[] Watchers = [(-3.4f, 12f), (3.6f, 30f), (-3.5f, 52f), (3.4f, 70f), (-3.6f, 84f)];

    /// <summary>The six stages, by stage.</summary>
    public static CustomEventLevelData Levels { get; } = new()
    {
        levelPrefabs =
        [
            () => Stage("halloween.0 dusk", 3000, s => s
                .RowsOf((Minus(300), Plus(700)), (Times(2), Over(2)), (Plus(900), Minus(700)), (Over(2), Times(2)), (Plus(800), Minus(1000)), (Minus(600), Plus(700)))
                .CoinsAfter(0, 1)),
            () => Stage("halloween.1 first fright", 5000, s => s
                .RowsOf((Plus(800), Minus(500)), (Over(2), Times(2)), (Times(2), Minus(1200)), (Minus(1000), Plus(1300)), (Plus(900), Over(2)), (Minus(1500), Plus(1000)))
                .Guard(Guard, 3, -1)),
            () => Stage("halloween.2 full moon", 7000, s => s
                .RowsOf((Times(2), Over(2)), (Minus(900), Plus(1300)), (Plus(1500), Minus(1500)), (Times(2), Over(3)), (Minus(2500), Plus(1800)), (Plus(1000), Minus(3000)))
                .Guard(Guard, 1, -1).Guard(Guard, 4, -1).Spikes(1, -1)),
            () => Stage("halloween.3 witching hour", 9500, s => s
                .RowsOf((Minus(800), Times(2)), (Times(2), Over(2)), (Plus(1800), Minus(2000)), (Over(2), Times(2)), (Plus(2000), Minus(3000)), (Minus(4000), Plus(1500)))
                .Guard(Guard, 1, 1).Guard(Guard, 3, -1).Guard(Guard, 5, -1).Spikes(2, 1).Spikes(4, 1)),
            () => Stage("halloween.4 graveyard shift", 15000, s => s
                .RowsOf((Times(2), Minus(1000)), (Plus(1600), Over(2)), (Times(2), Minus(2500)), (Minus(3000), Plus(2500)), (Over(3), Times(2)), (Plus(2000), Minus(5000)))
                .Guard(Guard, 1, 1).Guard(Guard, 2, 1).Guard(Guard, 3, -1).Guard(Guard, 4, -1).Spikes(5, 1)),
            () => Stage("halloween.5 midnight", 23000, s => s
                .RowsOf((Times(2), Minus(1200)), (Over(2), Times(2)), (Minus(2500), Plus(2000)), (Times(2), Minus(4000)), (Plus(3000), Over(4)), (Minus(9000), Times(2)))
                .Guard(Guard, 1, -1).Guard(Guard, 2, -1).Guard(Guard, 3, 1).Guard(Guard, 4, 1).Guard(Guard, 5, -1).Spikes(3, 1).Spikes(5, -1)),
        ],
    };

    static SceneObject Stage(string name, int needCents, Func<StageBuilder, StageBuilder> layout)
    {
        var stage = PlaceStages.Begin(EventPlaces.Halloween, name, StagePieces.Path()).Pads();
        foreach (var (x, z) in Watchers)
        {
            var watcher = Guard.Instantiate(stage.Root);
            watcher.Transform.LocalPosition = new Vector3(x, 0, z);
            watcher.Transform.LocalEulerAngles = new Vector3(0, x < 0 ? 120 : -120, 0);
            watcher.Add<SkeletonEnemy>();
        }
        return layout(stage).FinishLine().ShootingDeck(_ => StagePieces.Path(), StagePieces.PathTones).Build(needCents, PlaceStages.Shot(PlaceStages.WaterGoalX), baskets: 5);
    }
}
