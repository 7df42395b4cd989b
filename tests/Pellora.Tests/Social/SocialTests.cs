/*
 * Starts the social scenarios through Isolated.Run, whose task fails with the exception the
 * scenario threw. The theory gives each case a new folder, so no case reads another's data, while
 * the offline fact hands one folder to two runs in turn.
 */
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

[Collection("sockets")]
public sealed class SocialTests
{
    static string Folder() => Path.Combine(Path.GetTempPath(), "pellora-tests", Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(nameof(SocialScenarios.EveryOperationAnswersOnce))]
    [InlineData(nameof(SocialScenarios.RankChangesNameTheMember))]
    [InlineData(nameof(SocialScenarios.OtherPlayersAreEscapedAndCached))]
    [InlineData(nameof(SocialScenarios.EmptyRepliesKeepTheProfile))]
    [InlineData(nameof(SocialScenarios.BoardReadsShareOneRequest))]
    [InlineData(nameof(SocialScenarios.ABulkSendKeepsScoresQueuedMeanwhile))]
    public Task Against_a_scripted_backend(string scenario) => Isolated.Run(typeof(SocialScenarios), scenario, Folder());

    [Fact]
    public async Task Scores_made_offline_survive_a_restart_and_are_delivered_once()
    {
        // Both runs must get the same folder: it is what carries the queued scores from the first
        // load context to the second.
        var folder = Folder();
        await Isolated.Run(typeof(SocialScenarios), nameof(SocialScenarios.ScoresQueuedOffline), folder);
        await Isolated.Run(typeof(SocialScenarios), nameof(SocialScenarios.QueuedScoresDeliveredOnce), folder);
    }
}
