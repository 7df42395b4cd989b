namespace Fandrel.Platform.UI;

/// <summary>The type faces a text can be set in.</summary>
public enum TextFont
{
    /// <summary>The rounded display face of titles, buttons and numbers.</summary>
    Display,
    /// <summary>A plain bold face for longer lines and small print.</summary>
    Body,
}
