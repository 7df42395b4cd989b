namespace Fandrel.Content.Theme;

/// <summary>The kinds of button; each screen has one <see cref="Primary"/> action and it is the biggest thing on it.</summary>
public enum ButtonKind
{
    /// <summary>Green: the one main action of a screen.</summary>
    Primary,
    /// <summary>Blue: a second, plainer choice beside the main one.</summary>
    Secondary,
    /// <summary>Orange: an action that asks for a video in return for a reward.</summary>
    Rewarded,
    /// <summary>Violet: a small square icon button on the edge of the screen.</summary>
    Icon,
    /// <summary>Light: a card holding a picture, such as a gift or an offer.</summary>
    Card,
    /// <summary>Red: close, cancel or give up.</summary>
    Danger,
}
