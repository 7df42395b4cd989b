namespace Dovetta.Pellora;

/// <summary>The publishing adapter's load hook: it registers the adapter with the label's core once the first scene has loaded.</summary>
public static class PelloraKorvanePublishingLoad
{
    public static void Load() =>
        PelloraLoadHooks.Register("Pellora-KorvanePublishing", () => new PelloraKorvanePublishingManager(),
            "Pellora-KorvanePublishing failed to load due to uninitialized PelloraCore. Check scene loading order.");
}
