namespace Fandrel.Game;

/// <summary>What a gate does to the run total.</summary>
public enum Sign
{
    sum = 0,
    subtract = 1,
    multiply = 2,
    divide = 3,
    percent = 4,
}
