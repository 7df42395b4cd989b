namespace Fandrel.Platform.UI;

/// <summary>A text broken into lines at the size it fits at, ready to draw.</summary>
public sealed class TextLayout
{
    /// <summary>A layout with nothing to draw.</summary>
    public static readonly TextLayout Empty = new("", 0, 1, default, [], false);

    /// <summary>Makes a layout from its parts.</summary>
    public TextLayout(string shown, float fontSize, float shrink, FontMetrics metrics, IReadOnlyList<TextLine> lines, bool overflows)
    {
        Shown = shown;
        FontSize = fontSize;
        Shrink = shrink;
        Metrics = metrics;
        Lines = lines;
        Overflows = overflows;
    }

    /// <summary>The characters drawn, markup removed.</summary>
    public string Shown { get; }
    /// <summary>The size the text is drawn at, after shrinking to fit.</summary>
    public float FontSize { get; }
    /// <summary><see cref="FontSize"/> over the asked size: 1 unless the text was shrunk. Outlines and drop edges scale by it.</summary>
    public float Shrink { get; }
    /// <summary>The face's vertical measures at <see cref="FontSize"/>.</summary>
    public FontMetrics Metrics { get; }
    /// <summary>The lines, top first.</summary>
    public IReadOnlyList<TextLine> Lines { get; }
    /// <summary>Whether the text is larger than its rectangle even at its smallest allowed size.</summary>
    public bool Overflows { get; }

    /// <summary>The text of one line.</summary>
    public string LineText(int index) => Shown.Substring(Lines[index].Start, Lines[index].Length);
}
