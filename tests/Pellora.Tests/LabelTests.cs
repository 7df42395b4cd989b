/*
 * Lists the label scenarios as xUnit tests. Each test passes a LabelScenarios method by name to
 * Isolated.Run, with a folder and any case value as its arguments, and the scenario does the
 * asserting. Tests about a restart await two runs on one folder, so the second start finds what
 * the first left on disk.
 */
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

/// <summary>
/// Shares its collection with FaultTests, so xUnit does not run the two classes side by side.
/// </summary>
[Collection("sockets")]
public sealed class LabelTests
{
    static string Folder() => Path.Combine(Path.GetTempPath(), "pellora-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public Task Over_real_http_every_request_is_signed_and_records_keep_their_key_order() =>
        Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.SignedOverLoopback), Folder());

    /// <summary>
    /// Both ways of ending the first run must lead to the same second run, so the restart scenario
    /// is not told which one it was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Records_made_while_the_server_is_down_arrive_after_a_restart(bool quit)
    {
        var folder = Folder();
        await Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.RecordWhileServerDown), folder, quit);
        await Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.RestartWithServerUp), folder);
    }

    [Fact]
    public Task A_newer_cloud_copy_is_restored_into_the_model() =>
        Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.NewerCloudCopyRestored), Folder());

    [Fact]
    public async Task A_restart_does_not_roll_progress_back_to_the_local_copy()
    {
        // Kept in a variable because a second call to Folder would give an empty place and nothing
        // to roll back.
        var folder = Folder();
        await Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.LocalCopyDoesNotRollBack), folder, 0);
        await Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.LocalCopyDoesNotRollBack), folder, 1);
    }

    /// <summary>
    /// The wait is bounded because a frame that kept saving without end would never finish its
    /// task. After two minutes WaitAsync throws, and the test fails instead of holding up the whole
    /// run; it does not stop the scenario itself.
    /// </summary>
    [Theory]
    [InlineData("-7")]
    [InlineData("0")]
    public Task A_save_interval_of_no_time_keeps_the_built_in_one_and_never_hangs_the_frame(string interval) =>
        Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.NonPositiveSaveIntervalKeepsTheBuiltInOne), Folder(), interval)
            .WaitAsync(TimeSpan.FromMinutes(2), TestContext.Current.CancellationToken);

    [Fact]
    public Task A_collectible_is_claimed_through_its_dialog_and_reaches_only_public_members() =>
        Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.CollectibleClaimedThroughItsDialog), Folder());

    /// <summary>
    /// The words must match the cases in VideoOutcome; one it does not know is played as a failure.
    /// </summary>
    [Theory]
    [InlineData("watched")]
    [InlineData("closed early")]
    [InlineData("failed")]
    public Task A_rewarded_video_reports_how_it_ended(string how) =>
        Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.VideoOutcome), Folder(), how);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task With_rewarded_price_floors_the_tiers_load_in_turn_and_the_highest_is_shown(bool testFlow) =>
        Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.PriceFloorTiers), Folder(), testFlow);

    [Fact]
    public Task A_unit_that_never_fills_is_retried_after_the_served_periods_in_turn() =>
        Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.FailingUnitRetried), Folder());

    [Fact]
    public Task Ad_revenue_is_forwarded_once_the_unsent_sum_reaches_the_threshold_then_the_frequency() =>
        Isolated.Run(typeof(LabelScenarios), nameof(LabelScenarios.RevenueForwarded), Folder());
}
