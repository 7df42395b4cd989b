using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The idle ending's offer panels: a rewarded item unlock, a new character and the character upgrades.</summary>
public sealed partial class IdlePanelController : Behaviour
{
    const float PanelSeconds = 0.5f;
    const int ZonesWithOffers = 3, OffersPerZone = 2;

    public SceneObject? unlockOfferPanel, characterOfferPanel, characterCongratsPanel, characterUpgradePanel;

    /// <summary>Amount paid and price of the offered item.</summary>
    public Text? remainingPriceText;

    public Image? buildingImage;

    public readonly int[] zone1Characters = [1, 2], zone2Characters = [3, 4], zone3Characters = [5, 6];

    /// <summary>Item of the open unlock offer.</summary>
    public int slotId;

    /// <summary>Character of the open character offer.</summary>
    public int characterID;

    /// <summary>Where the upgrade panel rests closed.</summary>
    public Vector2 startPos;

    /// <summary>A stored character id kept for the offers; nothing in the game reads or writes it.</summary>
    public int offeredCharacterID
    {
        get => Preferences.GetInt(OfferedCharacterKey, 0);
        set => Preferences.SetInt(OfferedCharacterKey, value);
    }

    const string OfferedCharacterKey = "offeredcharacterid";

    static int Level => GameManager.Level + 1;

    protected override void OnStart()
    {
        if (characterUpgradePanel.Exists())
            startPos = new Vector2(characterUpgradePanel.Transform.LocalPosition.X, characterUpgradePanel.Transform.LocalPosition.Y);
    }

    /// <summary>Offers an item building for a video, showing how much of its price was paid.</summary>
    public void OpenOfferPanel(int remainder, int total, Sprite? icon, int id)
    {
        if (remainingPriceText is not null && RemoteHandler.instance.Exists())
            remainingPriceText.Value = RemoteHandler.instance.ConvertToK(remainder) + "/" + RemoteHandler.instance.ConvertToK(total);
        if (buildingImage is not null && icon is not null) buildingImage.Sprite = icon;
        Open(unlockOfferPanel);
        slotId = id;
        Pellora.Event("idle_rw_unlock_offered", Level, Params.New().Set("id  ", id), "");
    }

    /// <summary>After an item was paid: offers the zone's next character not yet owned, at most twice a zone.</summary>
    public void OpenCharacterOffer()
    {
        if (!IdleAreaController.instance.Exists()) return;
        int zone = IdleAreaController.instance.GetIdleLevel();
        int answered = IdleAreaController.instance.GetCharacterOffers(zone);
        if (zone < 0 || zone >= ZonesWithOffers || answered >= OffersPerZone) return;
        int[] pair = zone switch { 0 => zone1Characters, 1 => zone2Characters, _ => zone3Characters };
        int? offered = !Owned(pair[answered]) ? pair[answered] : FirstNotOwned(pair);
        if (offered is { } id) OfferCharacter(id);
    }

    /// <summary>On walking back into an earlier zone: offers that zone's first character not yet owned.</summary>
    public void ZoneTransitionOffer(int zoneID)
    {
        if (!IdleAreaController.instance.Exists()) return;
        if (IdleAreaController.instance.GetCharacterOffers(zoneID) >= OffersPerZone || zoneID >= IdleAreaController.instance.GetIdleLevel()) return;
        int[] pair = zoneID switch { 2 => zone3Characters, 1 => zone2Characters, _ => zone1Characters };
        if (FirstNotOwned(pair) is { } id) OfferCharacter(id);
    }

    /// <summary>Brings the character upgrade panel in.</summary>
    public void OpenCharacterUpgradePanel()
    {
        if (!characterUpgradePanel.Exists()) return;
        characterUpgradePanel.Show();
        characterUpgradePanel.Transform.LocalMoveTo(Vector3.Zero, PanelSeconds);
    }

    void OfferCharacter(int id)
    {
        characterID = id;
        var cameras = CameraManager.instance;
        cameras?.EnableCharactersCamera();
        cameras?.characterUIController?.Invoke(id);
        // The preview stands far from the town: the view jumps there rather than flying across.
        Engine.Current.Cameras.Cut();
        Open(characterOfferPanel);
        Pellora.Event("rv_skin_offer_popup", Level, Params.New().Set("character id  ", id), "");
    }

    static void Open(SceneObject? panel)
    {
        if (!panel.Exists()) return;
        panel.Show();
        panel.Transform.ScaleTo(1f, PanelSeconds);
    }

    static bool Owned(int id) => RemoteHandler.UnlockedCharacters.Contains(id);

    static int? FirstNotOwned(int[] pair)
    {
        foreach (int id in pair)
            if (!Owned(id)) return id;
        return null;
    }
}
