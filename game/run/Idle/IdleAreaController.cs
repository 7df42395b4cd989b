namespace Fandrel.Game;

/// <summary>The idle area's zones and the stored progress through them.</summary>
public sealed partial class IdleAreaController : Behaviour
{
    const string IdleLevelKey = "IdleLevel", CharacterOffersKey = "characteroffered";

    /// <summary>The area of the loaded level.</summary>
    public static IdleAreaController? instance;

    protected override void OnCreate() => instance = this;

    /// <summary>The current zone, from 0.</summary>
    public int GetIdleLevel() => Preferences.GetInt(IdleLevelKey, 0);

    public void SetIdleLevel(int value) => Preferences.SetInt(IdleLevelKey, value);

    /// <summary>How many character offers of a zone were answered.</summary>
    public int GetCharacterOffers(int zoneID) => Preferences.GetInt(CharacterOffersKey + zoneID.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);

    public void SetCharacterOffers(int zoneID, int value) =>
        Preferences.SetInt(CharacterOffersKey + zoneID.ToString(System.Globalization.CultureInfo.InvariantCulture), value);
}
