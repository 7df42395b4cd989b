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

    /// <summary>The character preview that shows the chosen one.</summary>
    public CharacterUIController? preview { get; init; }

    public int RewardedVideosWatched
    {
        get => Preferences.GetInt(WatchedKey, 0);
        set => Preferences.SetInt(WatchedKey, value);
    }

    string WatchedKey => "Character" + characterID.ToString(CultureInfo.InvariantCulture) + "Watched";

    static bool Owned(int id) => RemoteHandler.UnlockedCharacters.Contains(id);

    protected override void OnStart() => Refresh();

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        if (characterID > 0 && RemoteHandler.instance.Exists() && characterID - 1 < RemoteHandler.instance.characterUnlockRewardedCountList.Count)
            rewardedAmount = RemoteHandler.instance.characterUnlockRewardedCountList[characterID - 1];
        if (Owned(characterID)) UnlockButton();
        else LockButton();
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
            RewardedVideosWatched += 1;
            if (RewardedVideosWatched < rewardedAmount) LockButton();
            else UnlockCharacter();
        });
    }

    public void ChooseCharacter()
    {
        if (RemoteHandler.instance.Exists()) RemoteHandler.instance.CurrentCharacterID = characterID;
        IdlePlayerController.instance?.ChangeCharacter(characterID);
        preview?.ChangeCharacter(characterID);
    }

    public void UnlockCharacter()
    {
        RemoteHandler.instance?.AddUnlockedCharacter(characterID);
        ChooseCharacter();
        UnlockButton();
    }

    public void LockButton()
    {
        if (rwCounter is null) return;
        rwCounter.Owner.SetActive(true);
        rwCounter.Show(RewardedVideosWatched, rewardedAmount);
    }

    public void UnlockButton() => rwCounter?.Owner.SetActive(false);
}
