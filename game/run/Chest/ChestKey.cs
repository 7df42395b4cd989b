using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>One of the chest room's three key images.</summary>
public sealed class ChestKey : Behaviour
{
    public required Image imgKey { get; init; }
    public bool used;

    /// <summary>The key is spent.</summary>
    public void SetUsed(Color colour)
    {
        imgKey.Color = colour;
        used = true;
    }

    /// <summary>The key can open a chest.</summary>
    public void SetAvailable(Color colour)
    {
        imgKey.Color = colour;
        used = false;
    }
}
