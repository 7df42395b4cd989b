/*
 * Runs one character's button: a click either selects an owned character or offers a rewarded
 * video toward unlocking it. Watched videos are counted in Preferences, ownership sits in
 * RemoteHandler, and a static event tells the enabled buttons which character was chosen. Refresh
 * redraws the button from this stored state on start and on each enabling.
 */
using System.Globalization;
using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>A character of the shop's characters menu: chosen when owned, unlocked by videos otherwise.</summary>
public sealed class CharacterShopButton : Behaviour
{
    public int characterID { get; init; }

    /// <summary>Videos the character needs.</summary>
    public int rewardedAmount;

    public RewardedCounter? rwCounter { get; init; }

    /// <summary>The frame shown while this is the chosen character.</summary>
    public SceneObject? border { get; init; }

    /// <summary>The padlock shown while the character is locked.</summary>
    public SceneObject? lockMark { get; init; }

    /// <summary>Raised with the id of a character just chosen, so every button of the menu marks the chosen one.</summary>
    static event Action<int>? CharacterChosen;

    public int RewardedVideosWatched
    {
        get => Preferences.GetInt(WatchedKey, 0);
        set => Preferences.SetInt(WatchedKey, value);
    }

    /// <summary>
    /// Saved progress is found by this text, such as Character3Watched, so changing its form would
    /// lose players' counts.
    /// </summary>
    string WatchedKey => "Character" + characterID.ToString(CultureInfo.InvariantCulture) + "Watched";

    static bool Owned(int id) => RemoteHandler.UnlockedCharacters.Contains(id);

    protected override void OnStart() => Refresh();

    protected override void OnEnable()
    {
        // The event is static and would keep a reference to a disabled button, so OnDisable and
        // OnDestroy both unsubscribe; removing twice does no harm.
        CharacterChosen += MarkChosen;
        Refresh();
    }

    protected override void OnDisable() => CharacterChosen -= MarkChosen;

    protected override void OnDestroy() => CharacterChosen -= MarkChosen;

    void MarkChosen(int id) => border?.SetActive(id == characterID);

    void Refresh()
    {
        // Character 1 reads entry 0 of the list; id 0, or an id beyond the list, keeps the
        // rewardedAmount already set.
        if (characterID > 0 && RemoteHandler.instance.Exists() && characterID - 1 < RemoteHandler.instance.characterUnlockRewardedCountList.Count)
            rewardedAmount = RemoteHandler.instance.characterUnlockRewardedCountList[characterID - 1];
        if (Owned(characterID)) UnlockButton();
        else LockButton();
        if (RemoteHandler.instance.Exists()) MarkChosen(RemoteHandler.instance.CurrentCharacterID);
    }

    public void OnButtonClicked()
    {
        if (Owned(characterID))
        {
            ChooseCharacter();
            return;
        }
        if (RewardedVideosWatched >= rewardedAmount) return;
        AdsManager.instance?.ShowRewarded(granted =>
        {
            if (!granted) return;
            Pellora.Event("rv_skin_offer_shop", GameManager.Level + 1, Params.New().Set("character id  ", characterID), "");
            // Stored first, since the test below reads the new count: with 3 needed and 2 watched,
            // this video makes 3 and unlocks.
            RewardedVideosWatched += 1;
            if (RewardedVideosWatched < rewardedAmount) LockButton();
            else UnlockCharacter();
        });
    }

    public void ChooseCharacter()
    {
        if (RemoteHandler.instance.Exists()) RemoteHandler.instance.CurrentCharacterID = characterID;
        IdlePlayerController.instance?.ChangeCharacter(characterID);
        CameraManager.instance?.characterUIController?.Invoke(characterID);
        CharacterChosen?.Invoke(characterID);
    }

    public void UnlockCharacter()
    {
        // Ownership is recorded before the character is chosen; a click from then on goes straight
        // to ChooseCharacter.
        RemoteHandler.instance?.AddUnlockedCharacter(characterID);
        ChooseCharacter();
        UnlockButton();
    }

    public void LockButton()
    {
        lockMark?.SetActive(true);
        if (rwCounter is null) return;
        rwCounter.Owner.SetActive(true);
        rwCounter.Show(RewardedVideosWatched, rewardedAmount);
    }

    public void UnlockButton()
    {
        rwCounter?.Owner.SetActive(false);
        lockMark?.SetActive(false);
    }
}
