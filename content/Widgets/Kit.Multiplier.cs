using System.Numerics;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    /// <summary>The sectors of the multiplier arc from its left end to its right, each <see cref="SectorDegrees"/> wide.</summary>
    static readonly int[] SectorMultipliers = [2, 3, 4, 5, 5, 4, 3, 2];
    const float SectorDegrees = 11f;
    const float ArcStartDegrees = 44f;

    /// <summary>
    /// The multiplier arc of the reward screen: eight coloured sectors from x2 at its ends to x5 in the middle,
    /// with a needle (the part "arrow") turning about the arc's centre; its local rotation about z is the
    /// needle's angle in degrees, 44 at the left end and -44 at the right. Each sector's label is the part
    /// "arrowText.N", counted from the left.
    /// </summary>
    public static SceneObject MultiplierBar(string name, float width = 760f)
    {
        var radius = width / 2;
        var o = Node(name).Size(width, radius * 0.9f);
        var hub = Node("hub", o.Transform).Size(0, 0).At(Anchor.Bottom, 0, radius * 0.06f);

        var outer = Disc(Round(hub, "rimClip", radius + 8), "rim", Palette.White, radius + 8);
        outer.FillMethod = FillMethod.Radial;
        outer.FillOrigin = FillOrigin.Top;
        outer.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (ArcStartDegrees + 1.2f) * MathF.PI / 180);
        outer.FillAmount = (SectorMultipliers.Length * SectorDegrees + 2.4f) / 360f;

        var dial = Round(hub, "dial", radius);
        for (var i = 0; i < SectorMultipliers.Length; i++)
        {
            var start = ArcStartDegrees - i * SectorDegrees;
            var wedge = Disc(dial, $"sector.{i}", SectorColor(SectorMultipliers[i]), radius);
            wedge.FillMethod = FillMethod.Radial;
            wedge.FillOrigin = FillOrigin.Top;
            wedge.FillAmount = (SectorDegrees - 0.6f) / 360f;
            wedge.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (start - 0.3f) * MathF.PI / 180);
        }
        var inner = Disc(Round(hub, "innerClip", radius * 0.5f), "inner", Palette.VioletDark, radius * 0.5f);
        inner.FillMethod = FillMethod.Radial;
        inner.FillOrigin = FillOrigin.Top;
        inner.Owner.Transform.LocalRotation = outer.Owner.Transform.LocalRotation;
        inner.FillAmount = outer.FillAmount;

        for (var i = 0; i < SectorMultipliers.Length; i++)
        {
            var middle = (ArcStartDegrees - (i + 0.5f) * SectorDegrees) * MathF.PI / 180;
            var at = new Vector2(-MathF.Sin(middle), MathF.Cos(middle)) * radius * 0.78f;
            var label = Display($"arrowText.{i}", $"x{SectorMultipliers[i]}", TypeSize.Caption, Palette.TextOutline, radius * 0.2f);
            label.Transform.SetParent(hub.Transform, false);
            label.At(Anchor.Centre, at.X, at.Y);
            label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, middle);
        }

        var arrow = Node("arrow", hub.Transform).Size(0, 0).At(Anchor.Centre);
        var needle = Node("needle", arrow.Transform).Size(radius * 0.06f, radius * 0.9f).At(Anchor.Bottom);
        needle.Rect().Pivot = new Vector2(0.5f, 0.08f);
        var shape = needle.Add<Image>();
        shape.Color = Palette.White;
        shape.CornerRadius = radius * 0.035f;
        shape.Shade(Palette.White, Palette.CardShade);
        Disc(arrow, "cap", Palette.Violet, radius * 0.12f);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ArcStartDegrees * MathF.PI / 180);
        return o;
    }

    static Color SectorColor(int multiplier) => multiplier switch
    {
        2 => Palette.Blue,
        3 => Palette.Green,
        4 => Palette.Orange,
        _ => Palette.Red,
    };

    /// <summary>A round window that its children show through, so wedges end in arcs.</summary>
    static SceneObject Round(SceneObject parent, string name, float radius)
    {
        var o = Node(name, parent.Transform).Size(radius * 2, radius * 2).At(Anchor.Centre);
        var image = o.Add<Image>();
        image.CornerRadius = radius;
        image.HitTarget = false;
        o.Add<Mask>().ShowGraphic = false;
        return o;
    }

    static Image Disc(SceneObject parent, string name, Color color, float radius)
    {
        var o = Node(name, parent.Transform).Size(radius * 2, radius * 2).At(Anchor.Centre);
        var image = o.Add<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.HitTarget = false;
        return image;
    }
}
