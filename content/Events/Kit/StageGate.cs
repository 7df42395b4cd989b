using Fandrel.Game;

namespace Fandrel.Content.Events.Kit;

/// <summary>One gate of a stage: its sign and its value, cents for sums and differences, a factor or a percentage otherwise.</summary>
public readonly record struct StageGate(Sign Sign, int Value)
{
    public static StageGate Plus(int cents) => new(Sign.sum, cents);
    public static StageGate Minus(int cents) => new(Sign.subtract, cents);
    public static StageGate Times(int factor) => new(Sign.multiply, factor);
    public static StageGate Over(int divisor) => new(Sign.divide, divisor);
    public static StageGate Percent(int value) => new(Sign.percent, value);

    /// <summary>Gives a gate of the main game's templates this design.</summary>
    public void DressUp(Gate gate)
    {
        gate.sign = Sign;
        gate.value = Value;
        gate.currency = Sign is Sign.sum or Sign.subtract ? GateCurrency.cent : GateCurrency.none;
        // The ball shows its money in dollars, so its gates read in dollars too.
        gate.showsDollars = true;
    }
}
