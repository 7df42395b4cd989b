namespace Fandrel.Playtest.Running;

/// <summary>A text on the screen and the box it covers, in fractions of the screen from its top left.</summary>
public readonly record struct ScreenText(string Text, float X, float Y, float Width, float Height)
{
    /// <summary>The middle of the box across the screen.</summary>
    public float CentreX => X + Width / 2;

    /// <summary>The lower edge of the box: the nearer a world text, the lower on the screen.</summary>
    public float Bottom => Y + Height;
}
