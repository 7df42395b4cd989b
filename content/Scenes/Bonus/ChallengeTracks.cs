using Fandrel.Game;

namespace Fandrel.Content.Scenes.Bonus;

/// <summary>One gate of a row: its sign, its value (cents for sums and differences, a factor otherwise).</summary>
readonly record struct ChallengeGate(Sign Sign, int Value);

/// <summary>A row of two gates across the road at a depth in metres from the start.</summary>
readonly record struct ChallengeRow(float Z, ChallengeGate Left, ChallengeGate Right);

/// <summary>A challenge track: its name and picture colours, its gate rows, coin runs and enemies.</summary>
sealed record ChallengeTrack(string Name, IReadOnlyList<ChallengeRow> Rows, IReadOnlyList<(float X, float Z)> Coins, IReadOnlyList<(float X, float Z)> Enemies);

/// <summary>
/// The seven challenge tracks. The roll loses about 179 cents a metre, so every seven metres a row offers a gain
/// that more than pays the way to the next and a loss that a roll cannot carry for long; coins lie between the rows.
/// </summary>
static class ChallengeTracks
{
    /// <summary>Where every track's finish line stands; the ruler starts a metre beyond.</summary>
    public const float FinishZ = 58f;
    public const float StartZ = -6f;

    static ChallengeGate Plus(int cents) => new(Sign.sum, cents);
    static ChallengeGate Minus(int cents) => new(Sign.subtract, cents);
    static ChallengeGate Times(int factor) => new(Sign.multiply, factor);
    static ChallengeGate Over(int factor) => new(Sign.divide, factor);
    static ChallengeGate Percent(int value) => new(Sign.percent, value);

    static (float, float)[] Lane(float x, float from, float to, float step = 1f)
    {
        var list = new List<(float, float)>();
        for (float z = from; z <= to; z += step) list.Add((x, z));
        return [.. list];
    }

    public static readonly IReadOnlyList<ChallengeTrack> All =
    [
        new("First roll",
            [new(6, Plus(1500), Minus(500)), new(13, Plus(2000), Over(2)), new(20, Times(2), Minus(1000)), new(27, Plus(1500), Minus(1500)),
             new(34, Times(2), Over(3)), new(41, Plus(2500), Minus(2000)), new(48, Times(2), Over(2)), new(54, Plus(3000), Minus(3000))],
            [.. Lane(-0.5f, 8, 11), .. Lane(0.5f, 29, 32)], []),
        new("Double up",
            [new(6, Times(2), Minus(1000)), new(13, Plus(1500), Over(2)), new(20, Times(2), Minus(2000)), new(27, Over(2), Plus(2500)),
             new(34, Minus(3000), Times(2)), new(41, Plus(2000), Over(3)), new(48, Minus(4000), Times(2)), new(54, Plus(3000), Over(2))],
            [.. Lane(0.5f, 15, 18), .. Lane(-0.5f, 43, 46)], []),
        new("Spikes",
            [new(6, Plus(1500), Minus(1000)), new(13, Times(2), Over(2)), new(20, Plus(2000), Minus(1500)), new(27, Times(2), Minus(2500)),
             new(34, Plus(2500), Over(2)), new(41, Times(2), Minus(3000)), new(48, Plus(3000), Over(4)), new(54, Times(2), Minus(5000))],
            [.. Lane(0f, 9, 11)], [(0.5f, 10), (-0.5f, 24), (0.5f, 38)]),
        new("Mirror",
            [new(6, Minus(500), Plus(1500)), new(13, Over(2), Plus(2000)), new(20, Minus(1000), Times(2)), new(27, Minus(1500), Plus(1500)),
             new(34, Over(3), Times(2)), new(41, Minus(2000), Plus(2500)), new(48, Over(2), Times(2)), new(54, Minus(3000), Plus(3000))],
            [.. Lane(0.5f, 8, 11), .. Lane(-0.5f, 29, 32)], []),
        new("Half measures",
            [new(6, Plus(2000), Minus(1000)), new(13, Plus(2500), Over(2)), new(20, Times(2), Minus(1500)), new(27, Plus(2000), Minus(2000)),
             new(34, Times(2), Over(2)), new(41, Plus(2500), Percent(50)), new(48, Times(2), Minus(3000)), new(54, Plus(3000), Over(3))],
            [.. Lane(-0.5f, 22, 25)], []),
        new("Coin road",
            [new(7, Plus(1000), Minus(1500)), new(15, Times(2), Over(2)), new(23, Plus(1500), Minus(2000)), new(31, Times(2), Over(3)),
             new(39, Plus(2000), Minus(2500)), new(47, Times(2), Over(2)), new(54, Plus(2500), Minus(4000))],
            [.. Lane(-0.5f, 1, 6, 0.5f), .. Lane(0.5f, 9, 14, 0.5f), .. Lane(-0.5f, 17, 22, 0.5f), .. Lane(0.5f, 33, 38, 0.5f)], []),
        new("High roller",
            [new(6, Times(2), Over(2)), new(13, Times(2), Minus(2000)), new(20, Plus(2500), Over(3)), new(27, Times(2), Minus(4000)),
             new(34, Over(2), Times(2)), new(41, Plus(3000), Minus(5000)), new(48, Times(3), Over(4)), new(54, Plus(5000), Minus(8000))],
            [.. Lane(0f, 2, 4)], [(-0.5f, 17), (0.5f, 31)]),
    ];
}
