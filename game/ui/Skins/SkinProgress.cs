namespace Fandrel.Game;

/// <summary>The owned skins and the order in which skins are earned.</summary>
public sealed partial class SkinProgress : Behaviour
{
    const string UnlockedSkinsKey = "UnlockedSkins";
    static readonly int[] ProgressOrder = [0, 1, 14, 3, 4, 5, 15, 7, 8, 9, 10, 11];

    /// <summary>Ids of the owned skins in the order they were granted; skin 0 is owned from the start.</summary>
    public static int[] UnlockedSkins
    {
        get => Preferences.HasKey(UnlockedSkinsKey) ? StoredArrays.GetIntArray(UnlockedSkinsKey) : [0];
        set => StoredArrays.SetIntArray(UnlockedSkinsKey, value);
    }

    /// <summary>The skins earned by progress, in order; a fresh copy on every read.</summary>
    public static int[] AllSkinsArray => [.. ProgressOrder];
}
