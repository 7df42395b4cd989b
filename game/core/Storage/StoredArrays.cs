using System.Buffers.Binary;

namespace Fandrel.Game;

/// <summary>
/// Integer arrays and booleans kept in the preferences. The byte layout is fixed, because saves of earlier
/// installations must still read back: a type code byte (1 for an integer array), then each element as four
/// bytes, least significant first, the whole in standard Base64.
/// </summary>
public static class StoredArrays
{
    const byte IntArrayCode = 1;
    const int ElementBytes = 4;

    /// <summary>Writes <paramref name="values"/> under <paramref name="key"/> in one preference write.</summary>
    public static bool SetIntArray(string key, IReadOnlyList<int> values)
    {
        var bytes = new byte[1 + ElementBytes * values.Count];
        bytes[0] = IntArrayCode;
        for (int i = 0; i < values.Count; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + ElementBytes * i), values[i]);
        Preferences.SetString(key, Convert.ToBase64String(bytes));
        return true;
    }

    /// <summary>The integer array under <paramref name="key"/>; empty when absent or unreadable (with one error line).</summary>
    public static int[] GetIntArray(string key)
    {
        if (!Preferences.HasKey(key)) return [];
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(Preferences.GetString(key));
        }
        catch (FormatException)
        {
            bytes = [];
        }
        if (bytes.Length == 0 || (bytes.Length - 1) % ElementBytes != 0)
        {
            Log.Error("Corrupt preference file for " + key);
            return [];
        }
        if (bytes[0] != IntArrayCode)
        {
            Log.Error(key + " is not a " + nameof(Int32) + " array");
            return [];
        }
        var values = new int[(bytes.Length - 1) / ElementBytes];
        for (int i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + ElementBytes * i));
        return values;
    }

    /// <summary>
    /// The integer array under <paramref name="key"/>, or <paramref name="defaultSize"/> copies of
    /// <paramref name="defaultValue"/> while nothing was ever written there.
    /// </summary>
    public static int[] GetIntArray(string key, int defaultValue, int defaultSize)
    {
        if (Preferences.HasKey(key)) return GetIntArray(key);
        var values = new int[Math.Max(0, defaultSize)];
        Array.Fill(values, defaultValue);
        return values;
    }

    /// <summary>Writes a boolean as the preference integer 1 or 0.</summary>
    public static bool SetBool(string key, bool value)
    {
        Preferences.SetInt(key, value ? 1 : 0);
        return true;
    }

    /// <summary>True exactly when the stored integer (or the default's 1 or 0) equals 1.</summary>
    public static bool GetBool(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;
}
