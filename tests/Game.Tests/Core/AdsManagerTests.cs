/*
 * Checks that a caller asking for a rewarded video gets exactly one answer, and that a time-out
 * runs on game time. The constructor starts a headless host with empty preferences and remote
 * values, and each test sets its own conditions before making its request. Much of the state
 * involved is static, so Dispose puts it back for later tests.
 */
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Core;

public sealed class AdsManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Passed to ShowRewarded as answers.Add, so comparing the whole list checks both the answer
    /// and how often it came.
    /// </summary>
    readonly List<bool> answers = [];

    public AdsManagerTests()
    {
        host.Start(seed: 1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        GameManager.ads_enabled = true;
        GameManager.IsOnline = true;
    }

    public void Dispose()
    {
        // The managers made here must not outlive the test, or a later scene would find them instead of its own.
        var engine = host.Engine!;
        engine.DestroyEveryObject();
        RemoteConfig.GetInstance().variables.Clear();
        AdminMode.AdIsActiveForAdminMode = 0;
        GameManager.IsOnline = true;
    }

    /// <summary>
    /// The single step lets both new objects start before a request is made. Remote values a test
    /// needs are set before this call.
    /// </summary>
    AdsManager StartManager()
    {
        var ads = new SceneObject("ads").Add<AdsManager>();
        new SceneObject("remoteHandler").Add<RemoteHandler>();
        host.Step();
        return ads;
    }

    [Fact]
    public void Offline_the_caller_hears_no_at_once()
    {
        var ads = StartManager();
        GameManager.IsOnline = false;
        ads.ShowRewarded(answers.Add);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void In_admin_mode_with_ads_skipped_the_reward_is_granted_without_a_video()
    {
        RemoteConfig.GetInstance().variables["admin_mode_active"] = "true";
        AdminMode.AdIsActiveForAdminMode = 1;
        var ads = StartManager();
        ads.ShowRewarded(answers.Add);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Without_a_loaded_video_the_caller_hears_no_exactly_once()
    {
        var ads = StartManager();
        ads.ShowRewarded(answers.Add);
        // Five more seconds leave room for a late second answer, which would show up in the list.
        host.Run(5);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_request_is_answered_once_whatever_the_ads_manager_reports_after()
    {
        var ads = StartManager();
        ads.ShowRewarded(answers.Add);
        // The callback is held in a local, so the second report goes to the same delegate whatever
        // the first does to the property. A late Finished must not turn the refusal into a reward.
        var report = DVAdvertisementManager.Instance.rewardedAdResultCallback!;
        report(DVRewardedAdResult.Failed);
        report(DVRewardedAdResult.Finished);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_time_out_calls_back_three_seconds_of_game_time_later()
    {
        var ads = StartManager();
        int calls = 0;
        ads.TimeOut(() => calls++);
        // The two runs stop on either side of three seconds, at 2.9 and 3.1.
        host.Run(2.9);
        Assert.Equal(0, calls);
        host.Run(0.2);
        Assert.Equal(1, calls);
    }
}
