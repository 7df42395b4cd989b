namespace Fandrel.Game;

/// <summary>The family of a gate; only math gates are randomised.</summary>
public enum GateType
{
    math = 0,
    choice = 1,
    reward = 2,
}
