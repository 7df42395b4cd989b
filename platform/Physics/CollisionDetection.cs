namespace Fandrel.Platform.Physics;

/// <summary>How carefully a moving body looks for what it hits between two steps.</summary>
public enum CollisionDetection
{
    /// <summary>Only where the body is at each step; a fast body can pass through thin walls.</summary>
    Discrete,
    /// <summary>Swept against everything along its path, so a fast body never passes through.</summary>
    Continuous,
    /// <summary>Swept against everything, moving bodies included; the same sweep as <see cref="Continuous"/>.</summary>
    ContinuousDynamic,
}
