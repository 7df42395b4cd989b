namespace Fandrel.Platform.UI;

/// <summary>
/// A picture or a plain colour filling its rectangle, optionally with rounded corners, drawn nine-sliced, kept to
/// the picture's proportions, or showing only part of itself by a fill amount.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1;

    /// <summary>The picture, or none for a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The radius of the corners in canvas pixels; anything from half the shorter side up makes round ends (a pill).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether a picture with borders is drawn nine-sliced, its borders kept at their own size.</summary>
    public bool Sliced { get; set; } = true;

    /// <summary>Whether a picture keeps its proportions, fitted and centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How the image shows only part of itself.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Where the fill starts.</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of the image shows, from 0 to 1; values outside are cut to that range.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <inheritdoc/>
    public override bool HitTarget { get; set; } = true;

    /// <summary>The rectangle the picture is drawn in, in the object's own space: the whole rectangle, or the fitted part when keeping proportions.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = Rect.Rect;
            if (!PreserveAspect || Sprite is not { } s || s.Size.X <= 0 || s.Size.Y <= 0 || r.Width <= 0 || r.Height <= 0)
                return r;
            var aspect = s.Size.X / s.Size.Y;
            if (r.Width / r.Height > aspect)
            {
                var w = r.Height * aspect;
                return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
            }
            var h = r.Width / aspect;
            return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
        }
    }
}
