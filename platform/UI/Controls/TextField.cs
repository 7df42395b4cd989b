namespace Fandrel.Platform.UI;

/// <summary>
/// A box the player types into. A tap focuses it; while focused, typed text is added and Backspace removes the
/// last character. It shows its value in <see cref="Label"/>, or <see cref="Placeholder"/> while empty.
/// </summary>
public sealed class TextField : Control
{
    string value = "";

    /// <summary>The text typed so far.</summary>
    public string Value
    {
        get => value;
        set
        {
            var v = Clean(value ?? "");
            if (v == this.value)
                return;
            this.value = v;
            Show();
            Changed.Invoke();
        }
    }

    /// <summary>The text that shows the value.</summary>
    public Text? Label { get; set; }

    /// <summary>The text shown while the value is empty; it is hidden as soon as something is typed.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>The most characters the field holds.</summary>
    public int MaxLength { get; set; } = 1000;

    /// <summary>Whether Return starts a new line (otherwise it is ignored).</summary>
    public bool Multiline { get; set; }

    /// <summary>Called after every change of <see cref="Value"/>.</summary>
    public UIEvent Changed { get; } = new();

    /// <summary>Whether typing goes to this field.</summary>
    public bool IsFocused => UISystem.Of(Owner.Engine).Focused == this;

    /// <summary>Sends typing to this field.</summary>
    public void Focus() => UISystem.Of(Owner.Engine).Focused = this;

    /// <inheritdoc/>
    protected internal override void OnStart() => Show();

    /// <inheritdoc/>
    protected internal override void OnClick(PointerData pointer) => Focus();

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (!IsFocused || !IsInteractable)
            return;
        var typed = Input.Typed;
        if (Multiline && Input.KeyDown(Key.Enter))
            typed += "\n";
        if (Input.KeyDown(Key.Backspace) && value.Length > 0)
            Value = value[..(char.IsLowSurrogate(value[^1]) && value.Length > 1 ? value.Length - 2 : value.Length - 1)];
        if (typed.Length > 0)
            Value = value + typed;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        var ui = UISystem.Of(Owner.Engine);
        if (ui.Focused == this)
            ui.Focused = null;
    }

    string Clean(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
            if (!char.IsControl(c) || c == '\n' && Multiline)
                kept.Append(c);
        if (kept.Length > MaxLength)
            kept.Length = MaxLength;
        return kept.ToString();
    }

    void Show()
    {
        if (Label is { } label)
            label.Value = value;
        if (Placeholder is { } placeholder)
            placeholder.Enabled = value.Length == 0;
    }
}
