using Fandrel.Platform.UI;

namespace Fandrel.Platform;

/// <summary>
/// Text standing in the world on its own, without a canvas (a floating amount may be one), facing the object's
/// forward reversed so it reads from the camera behind it; gates and tower lines write on world-mode canvases
/// instead. The renderer bakes it; <see cref="Version"/> changes whenever its look does.
/// </summary>
public sealed class WorldText : Behaviour
{
    string text = "";
    float size = 1;
    Color color = Color.White;
    Color outlineColor = Color.Black;
    float outlineWidth;
    TextAlignment alignment = TextAlignment.Centre;
    bool bold = true;

    /// <summary>Increases on every change of the text or its look.</summary>
    public int Version { get; private set; }

    /// <summary>The text; '\n' breaks lines.</summary>
    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>Height of a line in world units.</summary>
    public float Size
    {
        get => size;
        set => Set(ref size, value);
    }

    /// <summary>Fill colour.</summary>
    public Color Color
    {
        get => color;
        set => Set(ref color, value);
    }

    /// <summary>Outline colour.</summary>
    public Color OutlineColor
    {
        get => outlineColor;
        set => Set(ref outlineColor, value);
    }

    /// <summary>Outline width as a share of the line height; 0 for none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Set(ref outlineWidth, value);
    }

    /// <summary>Where the object's position lies on the text's box (centre by default).</summary>
    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Whether the display face is used (true) or a regular weight.</summary>
    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    /// <summary>Fades the text's fill and outline alpha to <paramref name="alpha"/>.</summary>
    public Tween FadeTo(float alpha, float seconds) => Platform.Tween.To(this,
        static o => ((WorldText)o).Color.A,
        static (o, a) =>
        {
            var t = (WorldText)o;
            t.Color = t.Color.WithAlpha(a);
            t.OutlineColor = t.OutlineColor.WithAlpha(a);
        },
        alpha, seconds);

    /// <inheritdoc/>
    public override string ToString() => $"{Name} \"{text}\"";
}
