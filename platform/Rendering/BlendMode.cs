namespace Fandrel.Platform.Rendering;

/// <summary>How a surface mixes with what lies behind it.</summary>
public enum BlendMode
{
    /// <summary>Covers what is behind.</summary>
    Opaque,
    /// <summary>Mixed by alpha, drawn after the opaque world from far to near.</summary>
    Alpha,
    /// <summary>Added as light, drawn after the opaque world from far to near.</summary>
    Additive,
}
