namespace Fandrel.Playtest.Running;

/// <summary>
/// A text on the screen and the box it covers, in fractions of the screen from its top left. <paramref name="Panel"/>
/// is the panel the text lies on, when it lies on one: texts that belong together, such as a money bar's total and
/// the gains that float up from it, share it.
/// </summary>
public readonly record struct ScreenText(string Text, float X, float Y, float Width, float Height, object? Panel = null)
{
    /// <summary>The middle of the box across the screen.</summary>
    public float CentreX => X + Width / 2;

    /// <summary>The lower edge of the box: the nearer a world text, the lower on the screen.</summary>
    public float Bottom => Y + Height;
}
