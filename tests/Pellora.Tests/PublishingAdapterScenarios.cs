using Dovetta.Pellora;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

/// <summary>Runs of the publishing adapter inside the label SDK, each in a load context of its own.</summary>
public static class PublishingAdapterScenarios
{
    /// <summary>With the remote switch off (the default) the SDK is stopped and leaves no request, key or file.</summary>
    public static void OffByDefault(string folder)
    {
        var run = new LabelRun(folder);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var adapter = Assert.IsType<PelloraKorvanePublishingManager>(run.Core.KorvanePublishingPelloraAdapter);
        adapter.SyncKorvanePlayerId();
        Pellora.Transaction("dollar", 3, 50, 150, "level_end");
        run.Run(2);

        Assert.Empty(run.Received(PelloraPaths.KorvaneId));
        Assert.DoesNotContain(Preferences.Store.Entries(), entry => entry.Key.StartsWith("KorvanePublishing", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder, "eventBuffer*", SearchOption.AllDirectories));
    }

    /// <summary>The game id outlives the run; blank ids change nothing.</summary>
    public static void GameIdIsKeptAndBlankIdsAreRefused(string folder)
    {
        var run = new LabelRun(folder);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var adapter = new PelloraKorvanePublishingManager { KorvaneGameId = "game-7" };
        adapter.KorvaneGameId = "  ";
        adapter.DovettaUserId = "";
        Assert.Equal("game-7", adapter.KorvaneGameId);
        Assert.Equal("game-7", new PelloraKorvanePublishingManager().KorvaneGameId);
        Assert.Equal("", adapter.DovettaUserId);
    }
}
