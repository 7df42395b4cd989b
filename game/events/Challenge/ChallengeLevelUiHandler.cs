/*
 * Runs the pop-up from its creation to the load of the challenge scene. OnCreate reads the remote
 * settings, picks one of three play buttons and wires the clicks; OpenPopUp and ClosePopUp then
 * fade the panel in and out. The free, video and price buttons make their own checks and meet in
 * PlayBonusLevel, which locks the input, starts the transition and loads the scene a second later.
 * While isRewarded is false a second video request is refused, and isClose and entering block
 * clicks during the closing fade and the departure. The video count lives in the preferences and
 * so outlasts the scene.
 */
using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The challenge-level pop-up of the main game scene, offered by the hub's pop-up chain. The way in is chosen once
/// when the pop-up is created: free on the very first challenge, by rewarded videos counted across attempts, or by
/// a wallet price.
/// </summary>
public sealed partial class ChallengeLevelUiHandler : Behaviour
{
    const float FadeSeconds = 0.2f, ButtonScaleSeconds = 0.3f, ButtonOvershoot = 2f;
    const float NoThanksWaitSeconds = 3f, NoThanksSeconds = 0.2f, TransitionSeconds = 1f, OpenDelaySeconds = 1f;
    const string WithVideosKey = "challenge_levelwith_rv", PriceKey = "challenge_level_price", VideoCountKey = "challenge_rv_count";
    const string FirstExperienceKey = "firstExperience", VideosWatchedKey = "bonusRewardedVideosWatched";
    const int DefaultPrice = 500, DefaultVideoCount = 2;
    const string PriceSource = "Challenge Level";

    /// <summary>The pop-up's handler of the loaded scene.</summary>
    public static ChallengeLevelUiHandler? instance;

    /// <summary>The pop-up panel that fades in and out.</summary>
    public CanvasGroup? panel;

    public IReadOnlyList<Sprite> bonusLevelSprites { get; init; } = [];
    public Image? bonusLevelImage { get; init; }
    public Button? rewardedButton { get; init; }
    public Button? buyBonusLevelBtn { get; init; }
    public Button? firstExperienceBtn { get; init; }
    public Button? noThanksBtn { get; init; }
    public Text? txtAmount { get; init; }
    public Text? txtPrize { get; init; }
    public SceneObject? moreThanOneRequiredVideoAmount { get; init; }
    public SceneObject? equalsOneRequiredVideoAmount { get; init; }
    public SceneObject? playTxt { get; init; }

    /// <summary>
    /// False while a video request is open; the request's answer sets it back to true, granted or
    /// not.
    /// </summary>
    public bool isRewarded = true;
    /// <summary>
    /// The 3 does not last: OnCreate overwrites it with the remote count, which falls back to 2.
    /// </summary>
    public int requiredVideoAmount = 3;
    public bool challengeLevelWithRv;
    public int challengeLevelPrize;
    /// <summary>
    /// True while the closing fade runs; the end of the fade clears it so that the pop-up can be
    /// used again.
    /// </summary>
    public bool isClose;

    /// <summary>The player has chosen to play: the pop-up is leaving and takes no more input.</summary>
    public bool entering;

    /// <summary>
    /// Settled once in OnCreate, so the chosen button, the hidden captions and the withheld
    /// no-thanks button agree even if the stored flag changes later.
    /// </summary>
    bool freeFirstExperience;

    public static int FirstExperience { get => Preferences.GetInt(FirstExperienceKey, 0); set => Preferences.SetInt(FirstExperienceKey, value); }

    /// <summary>
    /// Stored in the preferences, so one video of two still counts after a restart; CountVideo
    /// clears it once the challenge is earned.
    /// </summary>
    public int RewardedVideosWatched { get => Preferences.GetInt(VideosWatchedKey, 0); set => Preferences.SetInt(VideosWatchedKey, value); }

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    protected override void OnCreate()
    {
        instance = this;
        challengeLevelWithRv = Remote.GetBool(WithVideosKey, true);
        challengeLevelPrize = Remote.GetInt(PriceKey, DefaultPrice);
        // Zero scale keeps these out of sight until a tween grows them to 1. The free button is
        // left out because its branch shows it without a tween.
        foreach (var button in (Button?[])[rewardedButton, buyBonusLevelBtn, noThanksBtn])
            if (button is not null) button.Transform.LocalScale = Vector3.Zero;
        // Without a living RemoteHandler there is no free try, and the pop-up falls through to
        // videos or price.
        freeFirstExperience = FirstExperience == 0 && RemoteHandler.instance.Exists() && RemoteHandler.instance.IsChallengeLevelFirstExperienceFree();
        if (freeFirstExperience)
        {
            rewardedButton?.Owner.Hide();
            buyBonusLevelBtn?.Owner.Hide();
            firstExperienceBtn?.Owner.Show();
            playTxt?.Hide();
        }
        else if (challengeLevelWithRv)
        {
            rewardedButton?.Owner.Show();
            rewardedButton?.Transform.ScaleTo(1, ButtonScaleSeconds).Ease(Ease.OutBack, ButtonOvershoot);
            firstExperienceBtn?.Owner.Hide();
            buyBonusLevelBtn?.Owner.Hide();
        }
        else
        {
            firstExperienceBtn?.Owner.Hide();
            rewardedButton?.Owner.Hide();
            buyBonusLevelBtn?.Owner.Show();
            buyBonusLevelBtn?.Transform.ScaleTo(1, ButtonScaleSeconds).Ease(Ease.OutBack, ButtonOvershoot);
        }
        // SetAmountTxt leaves the two captions alone in these cases, so they have to be hidden
        // here.
        if (freeFirstExperience || !challengeLevelWithRv)
        {
            moreThanOneRequiredVideoAmount?.Hide();
            equalsOneRequiredVideoAmount?.Hide();
        }
        // Must come before SetAmountTxt, which prints this count and picks the caption by it.
        requiredVideoAmount = Remote.GetInt(VideoCountKey, DefaultVideoCount);
        if (requiredVideoAmount == 1) playTxt?.Hide();
        rewardedButton?.Clicked.Set(OnClickWatch);
        buyBonusLevelBtn?.Clicked.Set(BuyBonusLevel);
        firstExperienceBtn?.Clicked.Set(FirstExperiencePlay);
        noThanksBtn?.Clicked.Set(ClosePopUp);
        SetImage();
        SetAmountTxt();
    }

    protected override void OnDestroy()
    {
        // A newer handler may already have registered itself; clearing without this test would
        // wipe its reference.
        if (instance == this) instance = null;
    }

    public void SetImage()
    {
        if (bonusLevelImage is null || bonusLevelSprites.Count == 0) return;
        // Wraps the challenge number by the sprite count, as the challenge scene does with its
        // templates: number 7 with 5 sprites gives picture 2. Picture and template match as long
        // as both lists have the same length and order.
        bonusLevelImage.Sprite = bonusLevelSprites[BonusLevelManager.TemplateIndex(BonusLevelManager.BonusLevelNumber, bonusLevelSprites.Count)];
    }

    /// <summary>
    /// Refreshes the text of the mode in use and unlocks its button, which is how CountVideo allows
    /// the next video.
    /// </summary>
    public void SetAmountTxt()
    {
        if (!challengeLevelWithRv)
        {
            if (txtPrize is not null) txtPrize.Value = challengeLevelPrize.ToString(CultureInfo.InvariantCulture);
            if (buyBonusLevelBtn is not null) buyBonusLevelBtn.Interactable = true;
            return;
        }
        if (!freeFirstExperience)
        {
            // A count of 0 or less takes the second caption, in line with CountVideo, where the
            // first video is then enough.
            moreThanOneRequiredVideoAmount?.SetActive(requiredVideoAmount > 1);
            equalsOneRequiredVideoAmount?.SetActive(requiredVideoAmount <= 1);
        }
        if (txtAmount is not null) txtAmount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", RewardedVideosWatched, requiredVideoAmount);
        if (rewardedButton is not null) rewardedButton.Interactable = true;
    }

    /// <summary>Shows the pop-up, fading it in; then its sound and, unless the first try is free, its no-thanks button.</summary>
    public void OpenPopUp()
    {
        if (panel is null) return;
        panel.Owner.Show();
        panel.FadeTo(1f, FadeSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            AudioManager.instance?.PlayPopUpSound();
            Haptics.Play(HapticPulse.Selection);
            if (freeFirstExperience) return;
            StartRoutine(ShowButtons());
        });
    }

    IEnumerator<object?> ShowButtons()
    {
        // The button has had zero scale since OnCreate, so it stays out of sight for three seconds
        // after the fade.
        yield return Wait.Seconds(NoThanksWaitSeconds);
        noThanksBtn?.Transform.ScaleTo(1, NoThanksSeconds).Ease(Ease.InOutSine);
    }

    public void ClosePopUp()
    {
        // A second click during the fade would log another refusal, and a refusal after choosing
        // to play would contradict that choice.
        if (isClose || entering) return;
        isClose = true;
        AnalyticsExtension.LogRVWatched("challenge_level_refused");
        Haptics.Play(HapticPulse.Selection);
        panel?.FadeTo(0, FadeSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            panel.Owner.Hide();
            isClose = false;
        });
    }

    public void OnClickWatch()
    {
        if (!isRewarded || entering || isClose) return;
        // The admin skip must come before isRewarded is lowered, because on that path no answer
        // arrives to raise it again.
        if (FakeRv()) return;
        isRewarded = false;
        if (rewardedButton is not null) rewardedButton.Interactable = false;
        RewardedVideo.Request(granted =>
        {
            // Both outcomes release the lock. A refusal also re-enables the button here, while a
            // granted video leaves that to CountVideo.
            isRewarded = true;
            if (!granted)
            {
                if (rewardedButton is not null) rewardedButton.Interactable = true;
                return;
            }
            AnalyticsExtension.LogRVWatched("challenge_level_accepted");
            AnalyticsExtension.LogRVWatched("rv_challenge");
            CountVideo();
        });
    }

    /// <summary>
    /// Counts one video, then either refreshes the label or starts the challenge. With two
    /// required, the first gives 1 &lt; 2, so SetAmountTxt shows 1/2 and unlocks the button; the
    /// second gives 2 and play begins.
    /// </summary>
    void CountVideo()
    {
        if (rewardedButton is not null) rewardedButton.Interactable = false;
        RewardedVideosWatched += 1;
        if (RewardedVideosWatched < requiredVideoAmount)
        {
            SetAmountTxt();
            return;
        }
        if (rewardedButton is not null) rewardedButton.Interactable = true;
        PlayBonusLevel();
        RewardedVideosWatched = 0;
    }

    public bool FakeRv()
    {
        if (!RewardedVideo.SkippedForAdmin) return false;
        CountVideo();
        return true;
    }

    public void BuyBonusLevel()
    {
        // Exactly the price is enough: a wallet of 500 pays a price of 500.
        if (entering || isClose || GameManager.Money < challengeLevelPrize) return;
        AnalyticsExtension.LogRVWatched("challenge_level_accepted");
        UIController.instance?.AddMoney(-challengeLevelPrize, PriceSource);
        PlayBonusLevel();
    }

    public void FirstExperiencePlay()
    {
        if (entering || isClose) return;
        PlayBonusLevel();
    }

    /// <summary>
    /// The shared exit of the three ways in. It tests nothing itself, so callers must have made
    /// their checks and settled the price or the videos first.
    /// </summary>
    public void PlayBonusLevel()
    {
        entering = true;
        foreach (var button in (Button?[])[rewardedButton, buyBonusLevelBtn, firstExperienceBtn, noThanksBtn])
            if (button is not null) button.Interactable = false;
        panel?.FadeTo(0, FadeSeconds).Ease(Ease.Linear);
        UIController.instance?.transition?.LocalMoveX(0, TransitionSeconds);
        if (RemoteHandler.instance.Exists()) RemoteHandler.instance.isBonusLevel = true;
        // The delay equals the transition's one second, so the load starts as the slide ends;
        // change the two together.
        Invoke(OpenBonusLevel, OpenDelaySeconds);
    }

    public void OpenBonusLevel() => Scenes.Load(GameManager.BonusSceneName);
}
