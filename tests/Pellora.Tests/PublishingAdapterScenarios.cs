using Dovetta.Pellora;
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

/// <summary>Runs of the publishing adapter inside the label SDK, each in a load context of its own.</summary>
public static class PublishingAdapterScenarios
{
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
