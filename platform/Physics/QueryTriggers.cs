namespace Fandrel.Platform.Physics;

/// <summary>Whether a ray, sweep or overlap query reports trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>Triggers are hit like solids.</summary>
    Collide,
    /// <summary>Triggers are passed through.</summary>
    Ignore,
}
