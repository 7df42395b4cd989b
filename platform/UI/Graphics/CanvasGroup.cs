namespace Fandrel.Platform.UI;

/// <summary>
/// Fades, disables or makes untouchable a whole subtree at once. Nested groups multiply their opacities and each
/// can switch off interaction or hits for everything beneath it.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;

    /// <summary>The opacity of the subtree, from 0 to 1. A subtree at 0 is neither drawn nor touched.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether controls in the subtree respond; when false they still stop touches from reaching what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the subtree's graphics can be touched at all; when false touches pass through to what lies behind.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>Whether groups further up are disregarded for this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
