using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The tester panel, shown in the game scenes while remote admin mode is on: adds money, unlocks every skin,
/// jumps to a level and wipes all progress. It also keeps the switch that grants rewarded rewards without a video.
/// </summary>
public sealed partial class AdminMode : Behaviour
{
    const string AdIsActiveKey = "adIsActive", NotAgainUnlockKey = "notAgainUnlock";
    const int MoneyStep = 1000;
    const int MainSceneBuildIndex = 2, LoaderSceneBuildIndex = 0;
    const float SecondUnlockSeconds = 1f;

    /// <summary>The panel of the current scene.</summary>
    public static AdminMode? instance;

    /// <summary>1 lets rewarded rewards be granted without a video.</summary>
    public static int AdIsActiveForAdminMode { get => Preferences.GetInt(AdIsActiveKey, 0); set => Preferences.SetInt(AdIsActiveKey, value); }

    /// <summary>1 once every skin was unlocked from the panel; the unlock then repeats at every start of the panel.</summary>
    public static int NotAgainUnlockItems { get => Preferences.GetInt(NotAgainUnlockKey, 0); set => Preferences.SetInt(NotAgainUnlockKey, value); }

    /// <summary>The level-number field.</summary>
    public required TextField inputField { get; init; }

    public SceneObject? unlockItems { get; init; }
    public SceneObject? dollarPanel { get; init; }
    public SceneObject? resetPanel { get; init; }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (RemoteHandler.instance is { isBonusLevel: true } holder && holder.Exists())
        {
            unlockItems?.Hide();
            dollarPanel?.Hide();
            resetPanel?.Hide();
        }
        if (NotAgainUnlockItems != 1) return;
        StartRoutine(UnlockNextFrame());
        Invoke(Unlock, SecondUnlockSeconds);
    }

    System.Collections.IEnumerator UnlockNextFrame()
    {
        yield return Wait.NextFrame;
        Unlock();
    }

    /// <summary>The panel's rewarded-video switch: on lets videos play, off grants their rewards at once.</summary>
    public void AdControl(bool b)
    {
        if (b) AdIsActiveForAdminMode = 0;
        else if (AdIsActiveForAdminMode != 1) AdIsActiveForAdminMode = 1;
    }

    public void AddMoney()
    {
        GameManager.Money = (int)Math.Min((long)GameManager.Money + MoneyStep, int.MaxValue);
        if (UIController.instance.Exists()) UIController.instance.SetTextOnly();
        RefreshUpgradeButtons();
    }

    public void UnlockItems()
    {
        NotAgainUnlockItems = 1;
        Unlock();
    }

    /// <summary>Plays the level typed in the field; saved levels start at 0, so only a positive number is taken.</summary>
    public void PlayLevel()
    {
        if (!int.TryParse(inputField.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level <= 0) return;
        GameManager.Level = level;
        GameManager.levelNumberForEvent = level;
        Scenes.Load(MainSceneBuildIndex);
    }

    /// <summary>Wipes all progress and starts the game again from its first scene, as a fresh install would.</summary>
    public void ResetAndPlayGame()
    {
        ResetSkinsToFirst();
        if (CoinPool.instance.Exists()) CoinPool.instance.Reset();
        if (MoneyController.instance.Exists()) MoneyController.instance.ResetSkin();
        Preferences.DeleteAll();
        Preferences.Save();
        GameManager.ForgetCachedProgress();
        // The holder and the play-time counter outlive scene loads; the scenes about to load make fresh ones.
        if (RemoteHandler.instance.Exists()) RemoteHandler.instance.Owner.Destroy();
        if (TimeSpentController.instance.Exists()) TimeSpentController.instance.Owner.Destroy();
        Scenes.Load(LoaderSceneBuildIndex);
    }
}
