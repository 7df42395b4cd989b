namespace Fandrel.Platform.Physics;

/// <summary>One of an object's own axes.</summary>
public enum Axis
{
    /// <summary>The object's right.</summary>
    X,
    /// <summary>The object's up.</summary>
    Y,
    /// <summary>The object's forward.</summary>
    Z,
}
