namespace Fandrel.Platform.Physics;

/// <summary>
/// The 32 physics layers of the running world: their names, and which pairs of layers touch. Layer 0 is
/// "Default"; content names the rest. Every pair touches until <see cref="Ignore"/> separates it.
/// </summary>
public static class Layers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    /// <summary>The mask of every layer.</summary>
    public const int All = -1;

    /// <summary>The layer an object starts on.</summary>
    public const int Default = 0;

    static LayerTable Table => PhysicsWorld.Current.LayerSettings;

    /// <summary>Names layer <paramref name="layer"/>; a name belongs to one layer at a time.</summary>
    public static void Name(int layer, string name) => Table.Name(layer, name);

    /// <summary>The layer called <paramref name="name"/>, or -1 when none is.</summary>
    public static int Find(string name) => Table.Find(name);

    /// <summary>The name of <paramref name="layer"/>, or an empty text when it has none.</summary>
    public static string NameOf(int layer) => Table.NameOf(layer);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = Find(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Stops (or with <paramref name="ignore"/> false, restores) contacts between the two layers, triggers included.</summary>
    public static void Ignore(int a, int b, bool ignore = true) => Table.Ignore(a, b, ignore);

    /// <summary>Whether objects on the two layers touch.</summary>
    public static bool Touch(int a, int b) => Table.Touch(a, b);
}
