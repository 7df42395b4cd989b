/*
 * Carries out the player's answers to the offers this class opens. Each answer works on the slotId
 * or characterID stored when the offer was opened, so an offer has to be open first. Accepting
 * acts only once the rewarded video is granted; refusing shrinks the panel and finishes in the
 * callback. Both answers to a character offer raise the zone's stored count, which decides which
 * character comes next and when the offers stop.
 */
using System.Collections;
using System.Numerics;
using Dovetta.Pellora;

namespace Fandrel.Game;

public sealed partial class IdlePanelController
{
    const float DanceDelaySeconds = 0.5f, DanceSeconds = 1.5f;

    /// <summary>The item offer's video: the item is paid at once.</summary>
    public void UnlockWithRewarded() => AdsManager.instance?.ShowRewarded(granted =>
    {
        // Without a granted reward the offer stays open and nothing is counted, so it can still be
        // answered.
        if (!granted) return;
        Close(unlockOfferPanel);
        IdleAreaController.instance?.UnlockSubSlotWithRewarded(slotId);
        Pellora.Event("rw_idle_upgrade", Level, Params.New().Set("id  ", slotId), "");
    });

    public void No_Thanks_Button()
    {
        // Copied because the event is sent half a second later, when slotId may already name
        // another offer.
        int id = slotId;
        Shrink(unlockOfferPanel, () => Pellora.Event("idle_upgrade_offer_refused", Level, Params.New().Set("id  ", id), ""));
    }

    /// <summary>The character offer's video: the character is unlocked, chosen and dances.</summary>
    public void UnlockCharacterRewarded() => AdsManager.instance?.ShowRewarded(granted =>
    {
        if (!granted) return;
        Close(characterOfferPanel);
        if (characterCongratsPanel is { } congrats)
        {
            // Dance leaves this panel at scale zero, so without this it would be invisible the
            // next time it is shown.
            congrats.Transform.LocalScale = Vector3.One;
            congrats.Show();
        }
        if (RemoteHandler.instance.Exists())
        {
            RemoteHandler.instance.CurrentCharacterID = characterID;
            RemoteHandler.instance.AddUnlockedCharacter(characterID);
        }
        IdlePlayerController.instance?.ChangeCharacter(characterID);
        CountAnswer();
        Pellora.Event("rv_skin_offer_accepted", Level, Params.New().Set("character id  ", characterID), "");
        StartRoutine(Dance());
    });

    public void CharacterNo_Thanks_Button()
    {
        int id = characterID;
        Shrink(characterOfferPanel, () =>
        {
            // The preview takes the whole view here, so the town comes back once the offer is gone.
            BackToTown();
            CountAnswer();
            Pellora.Event("rv_skin_offer_refused", Level, Params.New().Set("character id  ", id), "");
        });
    }

    /// <summary>Slides the upgrade panel back to where it rests and hides it.</summary>
    public void CloseCharacterUpgradePanel()
    {
        if (characterUpgradePanel is not { } panel) return;
        panel.Transform.LocalMoveTo(new Vector3(startPos, 0), PanelSeconds).OnComplete(panel.Hide);
    }

    // Either answer counts against the zone the character is in.
    static void CountAnswer()
    {
        if (IdleAreaController.instance is not { } area) return;
        int zone = area.GetIdleLevel();
        // The count also indexes the zone's pair: in zone 0, none answered offers character 1, one
        // answered offers 2, and two end the offers.
        area.SetCharacterOffers(zone, area.GetCharacterOffers(zone) + 1);
    }

    IEnumerator Dance()
    {
        yield return Wait.Seconds(DanceDelaySeconds);
        CameraManager.instance?.DanceCharacter();
        yield return Wait.Seconds(DanceSeconds);
        if (characterCongratsPanel is not { } congrats) yield break;
        congrats.Transform.ScaleTo(0f, PanelSeconds).OnComplete(() =>
        {
            congrats.Hide();
            BackToTown();
        });
    }

    static void BackToTown()
    {
        CameraManager.instance?.DisableCharactersCamera();
        Engine.Current.Cameras.Cut();
    }

    static void Close(SceneObject? panel)
    {
        if (panel is null) return;
        panel.Hide();
        // Open only scales up to one, so a panel left at full size would appear without growing.
        panel.Transform.LocalScale = Vector3.Zero;
    }

    static void Shrink(SceneObject? panel, Action then)
    {
        if (panel is null)
        {
            // With no panel to animate the follow-up still has to run, or the answer would go
            // uncounted.
            then();
            return;
        }
        panel.Transform.ScaleTo(0f, PanelSeconds).OnComplete(() =>
        {
            panel.Hide();
            then();
        });
    }
}
