namespace Fandrel.Game;

/// <summary>The kind of level ending the remote configuration asks for.</summary>
public enum EndingType
{
    plinko = 0,
    highScore = 1,
}
