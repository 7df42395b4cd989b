namespace Fandrel.Game;

/// <summary>The build's language.</summary>
public enum Language
{
    en = 0,
    cn = 1,
}
