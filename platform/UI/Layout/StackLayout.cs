using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// Lays its active children out in a column from the top, in sibling order, <see cref="Spacing"/> pixels apart,
/// centred across; reordering the children reorders the column.
/// </summary>
public sealed class StackLayout : Behaviour
{
    /// <summary>Pixels between neighbouring children.</summary>
    public float Spacing { get; set; }

    protected internal override void OnStart() => Arrange();

    protected internal override void OnLateFrame() => Arrange();

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        float y = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.Owner.ActiveSelf) continue;
            var rect = child.Owner.Rect();
            var size = rect.Size;
            rect.Set(Anchor.Top, size, new Vector2(0, -y));
            y += size.Y + Spacing;
        }
    }
}
