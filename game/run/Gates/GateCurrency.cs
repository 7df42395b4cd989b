namespace Fandrel.Game;

/// <summary>The unit a gate's value is written in.</summary>
public enum GateCurrency
{
    none = 0,
    dollar = 1,
    cent = 2,
}
