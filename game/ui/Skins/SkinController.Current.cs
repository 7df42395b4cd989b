namespace Fandrel.Game;

/// <summary>The skin registry, the current skin and its preview.</summary>
public sealed partial class SkinController : Behaviour
{
    const string CurrentSkinKey = "CurrentSkin";

    /// <summary>The registry of the loaded game scene.</summary>
    public static SkinController? instance;

    static int currentSkin;

    /// <summary>Every skin, indexed by id.</summary>
    public required IReadOnlyList<Skin> skins { get; init; }

    /// <summary>The selected skin's id; setting it stores it and updates the cached copy.</summary>
    public static int CurrentSkin
    {
        get => currentSkin;
        set
        {
            Preferences.SetInt(CurrentSkinKey, value);
            currentSkin = value;
        }
    }

    /// <summary>The selected skin.</summary>
    public Skin GetCurrentSkin => skins[currentSkin];

    protected override void OnCreate()
    {
        instance = this;
        currentSkin = Preferences.GetInt(CurrentSkinKey);
    }
}
