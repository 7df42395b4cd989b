namespace Fandrel.Platform.UI;

/// <summary>
/// A label: a string drawn in its rectangle in the display or body face, with an outline and a drop edge for
/// display type, wrapped and shrunk to fit as asked. The string may colour stretches of itself with
/// <see cref="RichText"/> markup.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    string? parsedFrom;
    string shown = "";
    IReadOnlyList<ColorSpan> spans = [];
    TextLayout? layout;
    TextSettings layoutSettings;
    Rect layoutRect;
    ITextMeasurer? layoutMeasurer;
    string? layoutShown;

    /// <summary>The string, markup included.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>The face.</summary>
    public TextFont Font { get; set; } = TextFont.Display;

    /// <summary>The size in canvas pixels (an em).</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>The smallest size the text shrinks to so that it fits; at or above <see cref="FontSize"/> it never shrinks.</summary>
    public float MinFontSize { get; set; } = 48;

    /// <summary>Whether the text shrinks to fit its rectangle, down to <see cref="MinFontSize"/>.</summary>
    public bool AutoShrink => MinFontSize < FontSize;

    /// <summary>Whether long lines break to fit the width.</summary>
    public bool Wrap { get; set; }

    /// <summary>On a world canvas, whether the text is skipped while its box lies wholly outside the view.</summary>
    public bool Culling { get; set; }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;

    /// <summary>Baseline distance as a multiple of the face's own.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>The outline's colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's width in canvas pixels at <see cref="FontSize"/>; 0 for none. It scales when the text shrinks.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The drop edge's colour: a copy of the outlined letters set below them.</summary>
    public Color DropEdgeColor { get; set; } = Color.Black;

    /// <summary>How far below the letters the drop edge reaches, in canvas pixels at <see cref="FontSize"/>; 0 for none.</summary>
    public float DropEdgeDepth { get; set; }

    /// <inheritdoc/>
    public override bool HitTarget { get; set; }

    /// <summary>The characters drawn: <see cref="Value"/> without its markup.</summary>
    public string Shown
    {
        get
        {
            Parse();
            return shown;
        }
    }

    /// <summary>The coloured stretches of <see cref="Shown"/>.</summary>
    public IReadOnlyList<ColorSpan> Spans
    {
        get
        {
            Parse();
            return spans;
        }
    }

    /// <summary>The settings the layout is made from.</summary>
    public TextSettings Settings => new(Font, FontSize, AutoShrink ? MinFontSize : FontSize, Wrap, Alignment, LineSpacing, OutlineWidth, DropEdgeDepth);

    /// <summary>The text laid out in its rectangle with the current measurer, made again only when something it depends on changed.</summary>
    public TextLayout Layout
    {
        get
        {
            Parse();
            var settings = Settings;
            var area = Rect.Rect;
            var measurer = UISystem.Measurer;
            if (layout is null || !ReferenceEquals(layoutShown, shown) || settings != layoutSettings || area != layoutRect || measurer != layoutMeasurer)
            {
                layout = TextLayouter.Layout(shown, settings, area, measurer);
                layoutShown = shown;
                layoutSettings = settings;
                layoutRect = area;
                layoutMeasurer = measurer;
                Version++;
            }
            return layout;
        }
    }

    /// <summary>Moves on whenever the layout is made again; a renderer that caches baked text can key on it.</summary>
    public int Version { get; private set; }

    CharacterEffect[]? effects;

    /// <summary>
    /// Per-character moves, scales and fades, one for each character of <see cref="Shown"/>, or none when the
    /// text is drawn whole. A renderer draws character by character while there are effects.
    /// </summary>
    public IReadOnlyList<CharacterEffect>? CharacterEffects => effects;

    /// <summary>Sets the effect on the character at <paramref name="index"/> of <see cref="Shown"/>; an index past the text is ignored.</summary>
    public void SetCharacterEffect(int index, CharacterEffect effect)
    {
        var count = Shown.Length;
        if (index < 0 || index >= count)
            return;
        if (effects is null || effects.Length != count)
        {
            var grown = new CharacterEffect[count];
            Array.Fill(grown, CharacterEffect.None);
            if (effects is not null)
                Array.Copy(effects, grown, Math.Min(effects.Length, count));
            effects = grown;
        }
        effects[index] = effect;
    }

    /// <summary>The effect on the character at <paramref name="index"/>, <see cref="CharacterEffect.None"/> when there is none.</summary>
    public CharacterEffect CharacterEffectAt(int index) =>
        effects is not null && index >= 0 && index < effects.Length ? effects[index] : CharacterEffect.None;

    /// <summary>Drops every per-character effect, so the text is drawn whole again.</summary>
    public void ClearCharacterEffects() => effects = null;

    /// <summary>
    /// Where the character at <paramref name="index"/> of <see cref="Shown"/> starts on its baseline, in the text's own
    /// space, and how wide it is; none for a character that is not drawn (a line break or a trailing space).
    /// </summary>
    public (System.Numerics.Vector2 Origin, float Advance)? CharacterPlace(int index)
    {
        var layout = Layout;
        var measurer = UISystem.Measurer;
        foreach (var line in layout.Lines)
        {
            if (index < line.Start || index >= line.Start + line.Length)
                continue;
            var before = measurer.MeasureWidth(layout.Shown.AsSpan(line.Start, index - line.Start), Font, layout.FontSize);
            var advance = measurer.MeasureWidth(layout.Shown.AsSpan(index, 1), Font, layout.FontSize);
            return (new(line.X + before, line.Baseline), advance);
        }
        return null;
    }

    void Parse()
    {
        if (ReferenceEquals(parsedFrom, value))
            return;
        (shown, spans) = RichText.Parse(value);
        parsedFrom = value;
    }
}
