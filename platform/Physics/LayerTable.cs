/*
 * Keeps one name and one 32-bit contact mask per layer. Ignore writes the masks of both layers, so
 * Touch needs only one bit and answers alike in either order. A layer outside 0 to 31 makes Touch
 * return false, while the other methods taking one throw.
 */
namespace Fandrel.Platform.Physics;

/// <summary>Layer names and the layer contact matrix of one world.</summary>
sealed class LayerTable
{
    readonly string[] names = new string[Layers.Count];
    readonly int[] touches = new int[Layers.Count];

    /// <summary>Called after the contact matrix changed.</summary>
    internal Action? Changed;

    public LayerTable()
    {
        Array.Fill(names, "");
        // All bits set: each layer starts out touching all 32, itself included.
        Array.Fill(touches, -1);
        names[Layers.Default] = "Default";
    }

    public void Name(int layer, string name)
    {
        Check(layer);
        ArgumentNullException.ThrowIfNull(name);
        for (int i = 0; i < names.Length; i++)
            if (names[i] == name) names[i] = "";
        names[layer] = name;
    }

    public int Find(string name)
    {
        // Unnamed layers hold the empty text, so searching for it could return one of them.
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(names, name);
    }

    public string NameOf(int layer)
    {
        Check(layer);
        return names[layer];
    }

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            // Ignore(3, 5, true) clears bit 5 of touches[3] and bit 3 of touches[5].
            touches[a] &= ~(1 << b);
            touches[b] &= ~(1 << a);
        }
        else
        {
            touches[a] |= 1 << b;
            touches[b] |= 1 << a;
        }
        Changed?.Invoke();
    }

    public bool Touch(int a, int b) => (uint)a < Layers.Count && (uint)b < Layers.Count && (touches[a] & (1 << b)) != 0;

    static void Check(int layer)
    {
        // The cast turns a negative layer into a huge number, so one comparison checks both ends.
        if ((uint)layer >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
