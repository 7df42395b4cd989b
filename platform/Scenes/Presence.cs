using System.Diagnostics.CodeAnalysis;

namespace Fandrel.Platform;

/// <summary>The one test for whether a scene object or component is there: a destroyed one counts as absent.</summary>
public static class Presence
{
    /// <summary>True when <paramref name="target"/> is set and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is not null && !target.IsDestroyed;

    /// <summary>True when <paramref name="target"/> is set, added to an object, and that object is not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? target) => target is not null && !target.IsDestroyed;

    /// <summary>True when <paramref name="target"/> is set and, if it is a scene object or component, not destroyed.</summary>
    public static bool ExistsObject([NotNullWhen(true)] object? target) => target switch
    {
        null => false,
        SceneObject o => !o.IsDestroyed,
        Component c => !c.IsDestroyed,
        _ => true,
    };
}
