namespace Fandrel.Platform.UI;

/// <summary>
/// Clips the object's children to its rectangle, with the rounded corners of the object's own image if it has one.
/// Children outside the clip are neither drawn nor touched there. Masks inside masks clip to both.
/// </summary>
public sealed class Mask : Component
{
    UIRect? rect;

    /// <summary>Whether the object's own image is drawn; when false it only shapes the clip.</summary>
    public bool ShowGraphic { get; set; } = true;

    /// <summary>The clip's corner radius in canvas pixels, or none to use the object's image's.</summary>
    public float? CornerRadius { get; set; }

    /// <summary>The corner radius the clip has.</summary>
    public float ClipRadius => CornerRadius ?? Owner.Get<Image>()?.CornerRadius ?? 0;

    /// <summary>The rectangle that clips.</summary>
    public UIRect Rect => rect ??= Owner.Get<UIRect>() ?? Owner.Add<UIRect>();

    /// <inheritdoc/>
    protected internal override void OnAttached() => _ = Rect;
}
