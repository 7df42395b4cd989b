/*
 * Hands named scenario methods to Isolated.Run with a folder path, so the assertions sit in the
 * scenario classes and the returned task carries their outcome to xUnit. Only the ad code check
 * calls the adapter directly.
 */
using Dovetta.Pellora;
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection("sockets")]
public sealed class PublishingAdapterTests
{
    /// <summary>
    /// A new GUID per call keeps runs from reading each other's files; the path is only composed
    /// here, not created.
    /// </summary>
    static string Folder() => Path.Combine(Path.GetTempPath(), "pellora-tests", Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(nameof(PublishingAdapterScenarios.GameIdIsKeptAndBlankIdsAreRefused))]
    public Task Inside_the_label_sdk(string scenario) => Isolated.Run(typeof(PublishingAdapterScenarios), scenario, Folder());

    /// <summary>
    /// Null is the absent switch; both values reach the same scenario, so both must satisfy the
    /// same assertions.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("false")]
    public Task With_the_remote_switch_absent_or_off_the_publishing_sdk_leaves_no_request_file_or_preference(string? remoteSwitch) =>
        Isolated.Run(typeof(WholeRoadScenarios), nameof(WholeRoadScenarios.SwitchedOffLeavesNoTrace), Folder(), remoteSwitch);

    [Fact]
    public Task With_the_remote_switch_on_a_wallet_change_reaches_the_track_service_over_http_authorised_and_compressed() =>
        Isolated.Run(typeof(WholeRoadScenarios), nameof(WholeRoadScenarios.WalletChangeArrivesAtTheTrackService), Folder());

    [Fact]
    public Task The_label_learns_the_publishing_player_id_when_it_differs_from_its_open_answer_and_only_on_the_main_thread() =>
        Isolated.Run(typeof(WholeRoadScenarios), nameof(WholeRoadScenarios.PlayerIdSyncComparesWithTheOpenAnswerOnTheMainThread), Folder());

    [Fact]
    public Task Terms_and_ad_happenings_reach_the_track_service_with_their_codes_joined_and_revenue_in_invariant_text() =>
        Isolated.Run(typeof(WholeRoadScenarios), nameof(WholeRoadScenarios.LabelHappeningsArriveAsStructuredRecords), Folder());

    /// <summary>
    /// A value without a code, here 9, gives an empty text and does not throw.
    /// </summary>
    [Theory]
    [InlineData(KPAdFormat.Banner, "BAN")]
    [InlineData(KPAdFormat.Interstitial, "I12")]
    [InlineData(KPAdFormat.Rewarded, "RWD")]
    [InlineData((KPAdFormat)9, "")]
    public void Ad_kinds_have_short_codes(KPAdFormat format, string code) =>
        Assert.Equal(code, PelloraKorvanePublishingManager.ConvertAdFormatToString(format));
}
