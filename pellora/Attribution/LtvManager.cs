/*
 * Keeps a running ad revenue total and a conversion value in the preferences; the shared instance
 * holds no values itself, so each read goes to the stored ones.
 */
using Fandrel.Platform.Storage;

namespace Dovetta.Pellora;

/// <summary>The lifetime ad revenue and the last conversion value, kept in the preferences.</summary>
public sealed class LtvManager
{
    public const string LtvKey = "LtvManagerltv_storage_key";
    public const string ConversionValueKey = "LtvManagercv_history";

    static LtvManager? instance;

    public static LtvManager GetInstance() => instance ??= new LtvManager();

    public float LifeTimeRevenue => Preferences.GetFloat(LtvKey, 0);

    public int ConversionValue => Preferences.GetInt(ConversionValueKey, -1);

    public void UpdateRevenue(double revenue)
    {
        // The new total is stored before the events go out, so code they run reads a
        // LifeTimeRevenue that already counts this payment.
        Preferences.SetFloat(LtvKey, LifeTimeRevenue + (float)revenue);
        Preferences.Save();
        DovettaEventUtils.GetInstance().SendRevenueEvents(revenue);
        DovettaEventUtils.GetInstance().CheckDynamicEvents();
    }

    public void UpdateConversionValue(int value)
    {
        Preferences.SetInt(ConversionValueKey, value);
        Preferences.Save();
    }
}
