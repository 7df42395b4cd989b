using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>
/// Carries a gate's colour from its door to the rest of its light: the pane's glowing edge, the pool on the track,
/// the posts and the label's outline. A gate that turns from a gain into a loss turns red all over.
/// </summary>
public sealed class GateGlow : Behaviour
{
    /// <summary>How one side of the gate's light looks.</summary>
    public sealed record Look(Color edge, Color emission, Color pool, Color post, Color outline);

    public required Gate gate { get; init; }
    public required Look gain { get; init; }
    public required Look loss { get; init; }

    /// <summary>The pools of light on the track.</summary>
    public IReadOnlyList<MeshRenderer> pools { get; init; } = [];
    public IReadOnlyList<MeshRenderer> posts { get; init; } = [];

    Look? shown;

    protected override void OnLateFrame()
    {
        // Until the gate has painted itself its door wears the shared pane, which must stay as it is.
        if (gate.current_sign.Length == 0 || gate.GateDoor?.Owner.Get<MeshRenderer>() is not { Material: { } door }) return;
        var look = door.Color == gate.colorNegative ? loss : gain;
        if (ReferenceEquals(look, shown)) return;
        shown = look;
        door.HighlightColor = look.edge;
        door.Emission = look.emission;
        foreach (var pool in pools) pool.Tint = look.pool.WithAlpha(pool.Tint.A);
        foreach (var post in posts) post.Tint = look.post.WithAlpha(post.Tint.A);
        foreach (var text in gate.texts)
        {
            text.OutlineColor = look.outline.WithAlpha(text.OutlineColor.A);
            text.DropEdgeColor = Color.Lerp(look.outline, Color.Black, 0.35f).WithAlpha(text.DropEdgeColor.A);
        }
    }
}
