/*
 * Keeps a zone's progress in preferences and shows it as a fraction of the unlock price. StartFill
 * turns on the per-frame work and a swinging scale, and StopFill ends both. While on, each frame
 * draws on the player's money stack, then advances, saves and redraws the progress.
 */
using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A zone's marker on the area map, filled by money from the stack while filling is on.</summary>
public class ZoneScript : Behaviour
{
    const string ProgressKey = "qwewqe";
    const int FillStep = 100;
    const float SwingScale = 1.1f, SwingSeconds = 0.2f, SwingDelaySeconds = 0.1f, SettleSeconds = 0.1f;

    public Image? zoneColored { get; init; }
    public int zoneID { get; init; }
    public int unlockPrice { get; init; }
    public int progression;
    public bool fill;

    /// <summary>
    /// Saved progress is found by this key, so changing the prefix or a zone's ID orphans it.
    /// </summary>
    string Key => ProgressKey + zoneID.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        progression = Preferences.GetInt(Key, 0);
        ShowFill();
        // Must follow ShowFill, which would otherwise overwrite the full marker of a zone below
        // the saved idle level.
        if (zoneID < Preferences.GetInt("IdleLevel", 0) && zoneColored is not null) zoneColored.FillAmount = 1f;
    }

    public void StartFill()
    {
        fill = true;
        ScaleXTo(SwingScale, SwingSeconds).Delay(SwingDelaySeconds).Loops(-1, LoopKind.Yoyo);
    }

    public void StopFill()
    {
        fill = false;
        // The swing loops endlessly, so it is killed before the settling tween takes over the same
        // X scale.
        Transform.KillTweens(true);
        ScaleXTo(1f, SettleSeconds);
    }

    protected override void OnFrame()
    {
        if (!fill) return;
        if (IdlePlayerController.instance?.moneyStacker is { } stack)
        {
            stack.totalMoney = Math.Max(0, stack.totalMoney - FillStep);
            SlotProgression();
            UIController.instance?.SetLevelEndMoney(stack.totalMoney, stack.moneyLimit);
        }
        else
        {
            SlotProgression();
        }
        ShowFill();
    }

    /// <summary>Adds one fill step to the marker's stored progress.</summary>
    public virtual void SlotProgression()
    {
        // Summing as long makes the total stop at int.MaxValue instead of wrapping negative.
        progression = (int)Math.Min((long)progression + FillStep, int.MaxValue);
        Preferences.SetInt(Key, progression);
    }

    Tween ScaleXTo(float x, float seconds) =>
        Tween.To(() => Transform.LocalScale.X, v => Transform.LocalScale = Transform.LocalScale with { X = v }, x, seconds).Target(Transform);

    void ShowFill()
    {
        // A zero price shows empty and avoids the division; 250 of 1000 gives 0.25.
        if (zoneColored is not null) zoneColored.FillAmount = unlockPrice == 0 ? 0f : (float)progression / unlockPrice;
    }
}
