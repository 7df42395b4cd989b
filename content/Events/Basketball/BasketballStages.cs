using Fandrel.Content.Events.Kit;
using Fandrel.Content.Events.Places;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using static Fandrel.Content.Events.Kit.StageGate;

namespace Fandrel.Content.Events.Basketball;

/// <summary>
/// Basketball's six stages, down a lane of the court: six rows of gates with a spring pad after each of the first
/// five that throws the ball past a hoop, then the final shot at the goal hoop. The ball starts with $10; each
/// stage asks more money at the finish and puts more defenders before the worse gates. A defender takes $5 every
/// twentieth of a second it holds the ball.
/// </summary>
public static class BasketballStages
{
    static readonly Color Jersey = new(1f, 0.52f, 0.12f), Shorts = new(0.36f, 0.2f, 0.86f);

    static Template Guard => PlaceStages.Defender("defender.basketball", Jersey, Shorts, Jersey, Palette.Ink, Shorts, Palette.White);

    /// <summary>The six stages, by stage.</summary>
    public static CustomEventLevelData Levels { get; } = new()
    {
        levelPrefabs =
        [
            () => Stage("basketball.0 tip-off", 3000, s => s
                .RowsOf((Plus(500), Minus(300)), (Times(2), Minus(500)), (Plus(800), Over(2)), (Minus(600), Plus(1000)), (Times(2), Over(2)), (Plus(500), Minus(800)))
                .CoinsAfter(0, -1).CoinsAfter(2, 1)),
            () => Stage("basketball.1 fast break", 5000, s => s
                .RowsOf((Times(2), Minus(400)), (Minus(600), Plus(900)), (Plus(1200), Over(2)), (Over(2), Times(2)), (Plus(1000), Minus(1500)), (Minus(1000), Plus(800)))
                .Guard(Guard, 2, 1).CoinsAfter(3, -1)),
            () => Stage("basketball.2 full court", 7000, s => s
                .RowsOf((Minus(500), Plus(800)), (Times(2), Over(2)), (Plus(1500), Minus(1000)), (Minus(1500), Times(2)), (Over(3), Plus(1500)), (Plus(1000), Minus(2000)))
                .Guard(Guard, 1, 1).Guard(Guard, 3, -1).Guard(Guard, 5, 1)),
            () => Stage("basketball.3 alley-oop", 11000, s => s
                .RowsOf((Times(2), Minus(600)), (Minus(1000), Plus(1200)), (Over(2), Times(2)), (Plus(2000), Minus(2000)), (Times(2), Over(3)), (Minus(3000), Plus(1000)))
                .Guard(Guard, 1, -1).Guard(Guard, 2, -1).Guard(Guard, 4, 1)),
            () => Stage("basketball.4 buzzer beater", 18000, s => s
                .RowsOf((Minus(800), Plus(1000)), (Times(2), Over(2)), (Minus(1500), Plus(1500)), (Times(2), Minus(2500)), (Over(2), Plus(2500)), (Times(2), Minus(4000)))
                .Guard(Guard, 1, 1).Guard(Guard, 2, -1).Guard(Guard, 3, 1).Guard(Guard, 4, -1).Guard(Guard, 5, 1)),
            () => Stage("basketball.5 championship", 26000, s => s
                .RowsOf((Times(2), Minus(900)), (Over(2), Plus(1200)), (Times(2), Minus(2000)), (Minus(3000), Plus(2000)), (Times(2), Over(4)), (Times(2), Minus(6000)))
                .Guard(Guard, 1, -1).Guard(Guard, 2, 1).Guard(Guard, 3, -1).Guard(Guard, 4, 1).Guard(Guard, 5, 1)),
        ],
    };

    static SceneObject Stage(string name, int needCents, Func<StageBuilder, StageBuilder> layout) =>
        layout(PlaceStages.Begin(EventPlaces.Basketball, name, StagePieces.Court()).Pads()).Build(needCents, PlaceStages.Shot(), baskets: 5);
}
