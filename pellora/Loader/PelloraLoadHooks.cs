namespace Dovetta.Pellora;

/// <summary>The adapters' load hooks: run once per process, after the first scene is built, each registers its adapter.</summary>
public static class PelloraLoadHooks
{
    static bool ran;

    public static void Run()
    {
        if (ran) return;
        ran = true;
        Register("Pellora-Facebook", () => new PelloraFacebookManager());
        Register("Pellora-Adjust", () => new PelloraAdjustManager());
        Register("DovettaAds", () => new DovettaAdsPelloraAdapter(), "DovettaAds failed to load due to uninitialized PelloraCore. Check scene loading order.");
        Register("Pellora-HelpShift", () => new PelloraHelpShiftManager());
        Register("Pellora-Usercentrics", () => new UsercentricsPelloraAdapter());
        PelloraKorvanePublishingLoad.Load();
        foreach (var hook in Extra) hook();
    }

    /// <summary>Hooks of adapters that live beside the SDK, such as the publishing adapter.</summary>
    public static readonly List<Action> Extra = [];

    /// <summary>Registers an adapter, or writes why it could not be.</summary>
    public static void Register(string name, Func<object> make, string? missingCoreError = null)
    {
        if (PelloraCore.Instance is { } core) core.AddAdapters(make());
        else EngineConsole.Error(missingCoreError ?? name + " failed to load due to uninitialized PelloraCore. Check scene loading order.");
    }
}
