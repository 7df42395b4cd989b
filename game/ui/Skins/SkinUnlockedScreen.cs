using System.Collections;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The new-skin screen: the earned skin jumps on the preview stands and is the player's for a rewarded video;
/// either way the shop opens after, on the page of the skin, and closing the shop closes this screen.
/// </summary>
public sealed class SkinUnlockedScreen : Behaviour
{
    const float FadeSeconds = 0.3f;
    const float ClaimDelaySeconds = 0.5f, ClaimGrowSeconds = 0.5f, LoseDelaySeconds = 2f, LoseGrowSeconds = 0.3f;
    const float ClaimPunch = 0.2f, ClaimPunchSeconds = 2f;
    const int SkinsPerTab = 6, LastTab = 2, TabAfterLoss = 2;

    public CanvasGroup? layout { get; init; }
    public Button? btnClaim { get; init; }
    public Button? btnLose { get; init; }

    /// <summary>Shows the offered skin's picture over the screen's own backdrop.</summary>
    public Image? picture { get; init; }

    /// <summary>The special-event scene's copy offers the running event's reward skin.</summary>
    public bool isSuperBowlSkinOnly { get; init; }

    public int currentlyShownSkin;
    public bool claimed;

    /// <summary>Opens the screen on the next skin to earn and resets the progress bar.</summary>
    public void Show()
    {
        Answerable(true);
        claimed = false;
        SkinProgress.CurrentProgress = 0;
        Owner.Show();
        layout?.FadeTo(1, FadeSeconds).Ease(Ease.InOutSine);
        btnClaim?.Clicked.Set(WatchAndClaim);
        btnLose?.Clicked.Set(() =>
        {
            Answerable(false);
            StartRoutine(OnNextFrame());
        });
        if (isSuperBowlSkinOnly)
        {
            currentlyShownSkin = CustomEventManager.Instance?._currentGameEventData.skinRewardID ?? 0;
        }
        else
        {
            int index = SkinProgress.NextSkinToDisplayIndex;
            currentlyShownSkin = index >= 0 ? SkinProgress.AllSkinsArray[index] : 0;
            SkinProgress.LastDisplayedSkinIndex = index;
        }
        if (picture is not null && SkinController.instance is { } registry && currentlyShownSkin >= 0 && currentlyShownSkin < registry.skins.Count)
            picture.Sprite = registry.skins[currentlyShownSkin].img;
        SkinController.instance?.Show(currentlyShownSkin);
        StartRoutine(DisplayButtons());
    }

    IEnumerator DisplayButtons()
    {
        SetScale(btnClaim, 0);
        SetScale(btnLose, 0);
        yield return Wait.Seconds(ClaimDelaySeconds);
        if (btnClaim is not null)
        {
            var claim = btnClaim.Transform;
            Tween.Sequence().Target(claim)
                .Append(claim.ScaleTo(1, ClaimGrowSeconds).Ease(Ease.OutBack))
                .Append(claim.PunchScale(new Vector3(ClaimPunch), ClaimPunchSeconds, 1, 1).Ease(Ease.InOutSine).Loops(-1, LoopKind.Restart));
        }
        yield return Wait.Seconds(LoseDelaySeconds);
        btnLose?.Transform.ScaleTo(1, LoseGrowSeconds).Ease(Ease.OutBack);
    }

    /// <summary>The claim button: a rewarded video, or the skin at once when ads are off.</summary>
    public void WatchAndClaim()
    {
        btnClaim?.Transform.KillTweens(complete: true);
        Answerable(false);
        if (!GameManager.ads_enabled)
        {
            Claim();
            return;
        }
        RewardedVideo.Request(granted =>
        {
            if (!granted)
            {
                Answerable(true);
                return;
            }
            AnalyticsExtension.LogWatchedRewarded();
            AnalyticsExtension.LogRVWatched("rv_skiningame");
            Claim();
        });
    }

    /// <summary>Grants the shown skin and moves on to the shop.</summary>
    public void Claim()
    {
        claimed = true;
        SkinProgress.GrantSkin(currentlyShownSkin);
        StartRoutine(OnNextFrame());
    }

    IEnumerator OnNextFrame()
    {
        yield return Wait.NextFrame;
        // The event scene shows its skin until its curtain closes: it has no shop to go on to.
        if (isSuperBowlSkinOnly) yield break;
        int tab = TabAfterLoss;
        if (claimed)
        {
            int index = Array.IndexOf(SkinProgress.AllSkinsArray, currentlyShownSkin);
            tab = index < 0 ? 0 : Math.Clamp(index / SkinsPerTab, 0, LastTab);
        }
        if (UIController.instance.Exists() && UIController.instance.shopController is { } shop)
        {
            shop.OpenSkinShop();
            shop.OnMenuSelected(tab, Hide);
        }
        else Hide();
    }

    /// <summary>Fades the screen out and hides it.</summary>
    public void Hide()
    {
        if (layout is null)
        {
            Owner.Hide();
            return;
        }
        layout.FadeTo(0, FadeSeconds).Ease(Ease.InOutSine).OnComplete(Owner.Hide);
    }

    /// <summary>
    /// Lets both buttons take a tap, or neither: once the skin is claimed or let go the screen takes no more taps
    /// while it waits for the shop and fades out, so the shop opens once.
    /// </summary>
    void Answerable(bool on)
    {
        if (btnClaim is not null) btnClaim.Interactable = on;
        if (btnLose is not null) btnLose.Interactable = on;
    }

    static void SetScale(Control? control, float scale)
    {
        if (control is not null) control.Transform.LocalScale = new Vector3(scale);
    }
}
