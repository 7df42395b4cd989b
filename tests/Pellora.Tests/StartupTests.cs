/*
 * Exposes the start-up scenarios as tests and hands them to Isolated.Run, which finds the method
 * by name and passes the arguments on in order. A new folder per call keeps one run's preferences
 * from the next. The returned task carries a failed assertion back to the test runner.
 */
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

[Collection("sockets")]
public sealed class StartupTests
{
    static string Folder() => Path.Combine(Path.GetTempPath(), "pellora-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public Task With_nothing_configured_the_next_scene_loads_at_the_minimum_time_and_no_socket_is_opened() =>
        Isolated.Run(typeof(StartupScenarios), nameof(StartupScenarios.NothingConfigured), Folder());

    [Fact]
    public Task Without_the_core_each_adapter_says_once_why_it_did_not_load() =>
        Isolated.Run(typeof(StartupScenarios), nameof(StartupScenarios.AdaptersWithoutCore));

    [Theory]
    [InlineData("refuses")]
    [InlineData("hangs")]
    [InlineData("rubbish")]
    public Task A_host_that_fails_still_lets_the_game_start(string kind) =>
        Isolated.Run(typeof(StartupScenarios), nameof(StartupScenarios.UnreachableHost), Folder(), kind);

    /// <summary>
    /// ConsentPath compares these strings by exact text, so a name changed here must change there
    /// too.
    /// </summary>
    [Theory]
    [InlineData("no platform")]
    [InlineData("platform off")]
    [InlineData("platform fails")]
    [InlineData("layer closed")]
    [InlineData("layer accepted")]
    [InlineData("terms")]
    public Task Every_consent_path_loads_the_next_scene_exactly_once(string path) =>
        Isolated.Run(typeof(StartupScenarios), nameof(StartupScenarios.ConsentPath), Folder(), path);
}
