using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The owned skins, the order in which skins are earned and the level-end bar that earns them.</summary>
public sealed partial class SkinProgress : Behaviour
{
    const string UnlockedSkinsKey = "UnlockedSkins", ProgressKey = "SkinProgress", LastDisplayedKey = "LastDisplayedSkinIndex";
    const float FillSeconds = 1f;
    const int Full = 100;
    static readonly int[] ProgressOrder = [0, 1, 14, 3, 4, 5, 15, 7, 8, 9, 10, 11];

    /// <summary>Percent added per completed level.</summary>
    public int Step = 25;

    public Image? progressBar { get; init; }
    public Text? progressTxt { get; init; }

    /// <summary>Ids of the owned skins in the order they were granted; skin 0 is owned from the start.</summary>
    public static int[] UnlockedSkins
    {
        get => Preferences.HasKey(UnlockedSkinsKey) ? StoredArrays.GetIntArray(UnlockedSkinsKey) : [0];
        set => StoredArrays.SetIntArray(UnlockedSkinsKey, value);
    }

    /// <summary>The skins earned by progress, in order; a fresh copy on every read.</summary>
    public static int[] AllSkinsArray => [.. ProgressOrder];

    /// <summary>Percent of the way to the next earned skin.</summary>
    public static int CurrentProgress { get => Preferences.GetInt(ProgressKey, 0); set => Preferences.SetInt(ProgressKey, value); }

    /// <summary>Index in the progress order of the skin the new-skin screen offered last.</summary>
    public static int LastDisplayedSkinIndex { get => Preferences.GetInt(LastDisplayedKey, 0); set => Preferences.SetInt(LastDisplayedKey, value); }

    /// <summary>
    /// The index in the progress order of the next skin to offer: the first unowned one after the last offered,
    /// else the first unowned one from the start; -1 when all are owned.
    /// </summary>
    public static int NextSkinToDisplayIndex
    {
        get
        {
            var owned = UnlockedSkins;
            int k = LastDisplayedSkinIndex + 1;
            for (int i = Math.Max(0, k); i < ProgressOrder.Length; i++)
                if (!owned.Contains(ProgressOrder[i])) return i;
            for (int i = 0; i < ProgressOrder.Length; i++)
                if (!owned.Contains(ProgressOrder[i])) return i;
            return -1;
        }
    }

    /// <summary>The rule of every grant: the skin becomes the current one and joins the owned list once.</summary>
    public static void GrantSkin(int id)
    {
        SkinController.CurrentSkin = id;
        var owned = UnlockedSkins;
        if (!owned.Contains(id)) UnlockedSkins = [.. owned, id];
    }

    protected override void OnStart()
    {
        if (NextSkinToDisplayIndex == -1) Owner.Hide();
    }

    /// <summary>
    /// Advances the bar by one level's step and opens the new-skin screen when it is full; the answer waits until
    /// the bar has filled, or is null when no skin is left to earn.
    /// </summary>
    public Wait? Progress()
    {
        if (NextSkinToDisplayIndex == -1) return null;
        int old = CurrentProgress;
        CurrentProgress = old + Step;
        int now = CurrentProgress;
        bool filled = false;
        if (progressBar is null)
        {
            Arrive(now);
            return Wait.NextFrame;
        }
        progressBar.FillAmount = old / (float)Full;
        progressBar.FillTo(now / (float)Full, FillSeconds).Ease(Ease.InOutSine)
            .OnUpdate(ShowPercent)
            .OnComplete(() =>
            {
                filled = true;
                Arrive(now);
            });
        return Wait.Until(() => filled || !progressBar.IsAttached || !progressBar.Exists());
    }

    void ShowPercent()
    {
        if (progressTxt is null || progressBar is null) return;
        int percent = (int)MathF.Round(progressBar.FillAmount * Full, MidpointRounding.ToEven);
        progressTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }

    static void Arrive(int now)
    {
        if (now >= Full && UIController.instance is { skinUnlockedScreen: { } screen }) screen.Show();
    }
}
