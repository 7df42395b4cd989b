/*
 * Lists the fault scenarios as xUnit tests. Most tests pass a FaultScenarios method by name, with
 * a fresh folder, to Isolated.Run and return its task, so a failed assertion in the scenario fails
 * the test. The last two call the answer parser and the host check directly, as these need no
 * running SDK.
 */
using Dovetta.Pellora;
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel, and LabelTests carries the same name, so
/// the two classes take turns.
/// </summary>
[Collection("sockets")]
public sealed class FaultTests
{
    /// <summary>
    /// A new GUID at each call keeps one test's stored files out of another's start.
    /// </summary>
    static string Folder() => Path.Combine(Path.GetTempPath(), "pellora-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public Task Losing_focus_sends_the_waiting_records_and_keeps_the_failed_ones_for_the_return() =>
        Isolated.Run(typeof(FaultScenarios), nameof(FaultScenarios.FocusLossSendsWaitingRecordsAndKeepsFailedOnes), Folder());

    [Fact]
    public Task The_failed_list_keeps_at_most_250_requests() =>
        Isolated.Run(typeof(FaultScenarios), nameof(FaultScenarios.FailedListIsCapped), Folder());

    [Fact]
    public Task Loading_the_loader_a_second_time_doubles_no_handler_or_timer() =>
        Isolated.Run(typeof(FaultScenarios), nameof(FaultScenarios.LoaderLoadedTwice), Folder());

    [Fact]
    public Task A_level_token_is_sent_once_however_often_the_level_is_retried() =>
        Isolated.Run(typeof(FaultScenarios), nameof(FaultScenarios.LevelTokenSentOnce), Folder());

    [Fact]
    public async Task A_configuration_that_does_not_parse_never_replaces_the_stored_one()
    {
        // One folder for both starts: phase 1 expects the configuration phase 0 stored there, so
        // the order matters and the first run must be awaited.
        var folder = Folder();
        await Isolated.Run(typeof(FaultScenarios), nameof(FaultScenarios.ConfigurationThatDoesNotParse), folder, 0);
        await Isolated.Run(typeof(FaultScenarios), nameof(FaultScenarios.ConfigurationThatDoesNotParse), folder, 1);
    }

    [Fact]
    public Task The_health_check_switches_the_circuit_breaker() =>
        Isolated.Run(typeof(FaultScenarios), nameof(FaultScenarios.HealthCheckSwitchesTheCircuitBreaker), Folder());

    [Fact]
    public void Null_members_of_the_open_answer_keep_their_defaults()
    {
        // A JSON null leaves the member's default in place, here 300 for focus_interval, while the
        // false next to it is still read. Text that is not JSON gives null instead of an
        // exception, so callers must check for it.
        var answer = OpenResponse.Parse("""{"user_id":null,"mirror_data":null,"internal_config":{"focus_interval":null,"storage_remote_enabled":false},"compliance":null}""")!;
        Assert.Equal("", answer.user_id);
        Assert.Empty(answer.mirror_data);
        Assert.Equal(300.0, answer.internal_config.focus_interval);
        Assert.False(answer.internal_config.storage_remote_enabled);
        Assert.False(answer.compliance.tos.required);
        Assert.Null(OpenResponse.Parse("<html>"));
    }

    [Theory]
    [InlineData("https://api.example.com/v3/open", true)]
    [InlineData("http://127.0.0.1:8080/v3/open", true)]
    [InlineData("http://label.localhost/v3/open", true)]
    [InlineData("http://api.example.com/v3/open", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Hosts_must_be_https_except_on_loopback(string url, bool allowed) =>
        Assert.Equal(allowed, GenericNetworkManager<object>.IsAllowed(url));
}
