/*
 * Checks how SdkConfig settles each setting from a value set in code, a remote value and a
 * default, and how ConfigProvider passes remote values on. A typical test takes a configuration
 * from a provider, pushes a dictionary through SetRemoteConfig and reads the properties of the
 * object it already holds. Each test builds its own provider, so a rejected remote value shows up
 * as the default. The later tests cover the order within a push: configurations first, then the
 * event and the waiting tasks.
 */
using Korvane.Publishing.Core;

namespace Fandrel.Tests.Core;

public class ConfigTests
{
    /// <summary>
    /// The configuration is fetched before the push and read after it, so remote values have to
    /// reach an object that was already handed out.
    /// </summary>
    static SdkConfig Pushed(params (string Key, object? Value)[] entries)
    {
        var provider = new ConfigProvider();
        var config = provider.Get<SdkConfig>();
        provider.SetRemoteConfig(entries.ToDictionary(e => e.Key, e => e.Value), null);
        return config;
    }

    [Fact]
    public void A_fresh_configuration_reads_the_defaults()
    {
        var config = new SdkConfig();
        // EnableSDK has three states and stays null until a value arrives, so it is compared as a
        // nullable bool.
        Assert.Equal(
            (LogLevel.Warning, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(2), 2, TimeSpan.FromSeconds(10), 3, false, (bool?)null),
            (config.LogLevel, config.NetStatusUpdateInterval, config.HttpRetryInitialDelay, config.HttpRetryMultiplier,
                config.HttpRetryMaxDelay, config.HttpRetryMaxRetries, config.DebugMode, config.EnableSDK));
    }

    [Fact]
    public void Code_wins_over_remote_which_wins_over_the_default()
    {
        var provider = new ConfigProvider();
        var config = provider.Get<SdkConfig>();
        provider.SetRemoteConfig(new Dictionary<string, object?> { ["httpRetryMultiplier"] = 5L, ["logLevel"] = "error" }, null);
        Assert.Equal(5, config.HttpRetryMultiplier);

        config.HttpRetryMultiplier = 7;
        Assert.Equal(7, config.HttpRetryMultiplier);

        // Zero is no valid multiplier, so it clears the value set in code and the remote 5 shows
        // again.
        config.HttpRetryMultiplier = 0;
        Assert.Equal(5, config.HttpRetryMultiplier);

        // A push replaces the earlier remote values instead of merging with them, so an empty one
        // brings back the default 2. It also turns EnableSDK from null to true, although the
        // dictionary has no such key.
        provider.SetRemoteConfig(new Dictionary<string, object?>(), null);
        Assert.Equal(2, config.HttpRetryMultiplier);
        Assert.Equal(LogLevel.Warning, config.LogLevel);
        Assert.True(config.EnableSDK);
    }

    /// <summary>
    /// Each row gives a key, the remote value, the property to read and the expected result.
    /// Numbers count only as long: 3L is taken, while 3, 3.0 and "3" leave the default 2. Log
    /// levels match by name in either case or by number in text, if that level exists. 100,000,000
    /// seconds fits an int but is about 1157 days, too long for a timer, so ten seconds stay.
    /// int.MinValue - 1L would wrap to a large positive number if cut to 32 bits, so the range must
    /// be checked before narrowing.
    /// </summary>
    public static TheoryData<string, object?, Func<SdkConfig, object>, object> RemoteValues => new()
    {
        { "logLevel", "error", c => c.LogLevel, LogLevel.Error },
        { "logLevel", "ERROR", c => c.LogLevel, LogLevel.Error },
        { "logLevel", "1", c => c.LogLevel, LogLevel.Debug },
        { "logLevel", "verbose", c => c.LogLevel, LogLevel.Warning },
        { "logLevel", "9", c => c.LogLevel, LogLevel.Warning },
        { "httpRetryMultiplier", 3L, c => c.HttpRetryMultiplier, 3 },
        { "httpRetryMultiplier", 3.0, c => c.HttpRetryMultiplier, 2 },
        { "httpRetryMultiplier", 3, c => c.HttpRetryMultiplier, 2 },
        { "httpRetryMultiplier", "3", c => c.HttpRetryMultiplier, 2 },
        { "httpRetryMaxRetries", -1L, c => c.HttpRetryMaxRetries, -1 },
        { "httpRetryMaxRetries", true, c => c.HttpRetryMaxRetries, 3 },
        { "netStatusUpdateIntervalSecs", 30L, c => c.NetStatusUpdateInterval, TimeSpan.FromSeconds(30) },
        { "netStatusUpdateIntervalSecs", 0L, c => c.NetStatusUpdateInterval, TimeSpan.FromSeconds(10) },
        { "netStatusUpdateIntervalSecs", -30L, c => c.NetStatusUpdateInterval, TimeSpan.FromSeconds(10) },
        { "netStatusUpdateIntervalSecs", 4_294_967_306L, c => c.NetStatusUpdateInterval, TimeSpan.FromSeconds(10) },
        { "netStatusUpdateIntervalSecs", 100_000_000L, c => c.NetStatusUpdateInterval, TimeSpan.FromSeconds(10) },
        { "httpRetryInitialDelayMs", 500L, c => c.HttpRetryInitialDelay, TimeSpan.FromMilliseconds(500) },
        { "httpRetryInitialDelayMs", -5L, c => c.HttpRetryInitialDelay, TimeSpan.FromSeconds(2) },
        { "httpRetryInitialDelayMs", long.MaxValue, c => c.HttpRetryInitialDelay, TimeSpan.FromSeconds(2) },
        { "httpRetryMaxDelaySeconds", 60L, c => c.HttpRetryMaxDelay, TimeSpan.FromMinutes(1) },
        { "httpRetryMaxDelaySeconds", int.MinValue - 1L, c => c.HttpRetryMaxDelay, TimeSpan.FromSeconds(10) },
        { "enableSdk", false, c => c.EnableSDK!, false },
        { "enableSdk", "false", c => c.EnableSDK!, true },
    };

    [Theory]
    [MemberData(nameof(RemoteValues))]
    public void Remote_values_count_only_in_their_own_kind_and_range(string key, object? value, Func<SdkConfig, object> read, object expected) =>
        Assert.Equal(expected, read(Pushed((key, value))));

    [Fact]
    public void The_remote_switch_overwrites_the_one_set_by_code()
    {
        var provider = new ConfigProvider();
        // For this switch the remote value beats the code, the reverse of the multiplier, where
        // the code wins.
        provider.Set(new SdkConfig { EnableSDK = true });
        provider.SetRemoteConfig(new Dictionary<string, object?> { ["enableSdk"] = false }, null);
        Assert.False(provider.Get<SdkConfig>().EnableSDK);
    }

    /// <summary>
    /// Zero is kept because no retries is a meaningful choice, unlike a zero multiplier. A negative
    /// number clears the value, so -1 reads as the default 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 3)]
    public void Retries_set_by_code_keep_zero_and_clear_on_negatives(int set, int expected) =>
        Assert.Equal(expected, new SdkConfig { HttpRetryMaxRetries = set }.HttpRetryMaxRetries);

    [Fact]
    public void Code_intervals_that_are_not_positive_or_too_long_for_a_timer_are_cleared()
    {
        // Sixty days is beyond the roughly 49.7 days a .NET timer accepts, so it is cleared just
        // as zero is.
        var config = new SdkConfig { NetStatusUpdateInterval = TimeSpan.Zero, HttpRetryMaxDelay = TimeSpan.FromDays(60) };
        Assert.Equal(TimeSpan.FromSeconds(10), config.NetStatusUpdateInterval);
        Assert.Equal(TimeSpan.FromSeconds(10), config.HttpRetryMaxDelay);
    }

    [Fact]
    public async Task A_configuration_set_later_receives_the_latest_remote_values_and_replaces_the_first()
    {
        var provider = new ConfigProvider();
        var early = provider.Get<SdkConfig>();
        // This task is taken before the push, so it must be completed by the push itself. The call
        // further down starts afterwards and must not wait for another one.
        var waited = provider.WaitForRemoteConfigAsync();
        var heard = 0;
        provider.OnRetrievedRemoteConfig += () => heard++;

        provider.SetRemoteConfig(new Dictionary<string, object?> { ["httpRetryMaxRetries"] = 9L }, null);
        var later = new SdkConfig();
        // The provider remembers the last push and applies it to a configuration set later. That
        // does not raise the event again, so heard stays at 1.
        provider.Set(later);

        Assert.True(await waited);
        Assert.True(await provider.WaitForRemoteConfigAsync());
        Assert.Equal(1, heard);
        Assert.Equal(9, later.HttpRetryMaxRetries);
        Assert.Same(later, provider.Get<SdkConfig>());
        Assert.NotSame(early, provider.Get<SdkConfig>());
    }

    sealed class Throwing : Config
    {
        public override void SetRemoteConfig(IDictionary<string, object?>? remoteConfig, IJsonSerializer? jsonSerializer)
        {
            // Null passes, so only a push that carries values fails and the configuration can be
            // created without trouble.
            if (remoteConfig is not null)
                throw new InvalidOperationException("bad value");
        }
    }

    [Fact]
    public void A_configuration_that_throws_stops_the_push_before_the_notification_and_the_signal()
    {
        var provider = new ConfigProvider();
        // The order of these two requests matters. The throwing configuration is reached first and
        // ends the push, so sdk keeps its default of 3 instead of getting 9.
        provider.Get<Throwing>();
        var sdk = provider.Get<SdkConfig>();
        var heard = false;
        provider.OnRetrievedRemoteConfig += () => heard = true;

        Assert.Throws<InvalidOperationException>(() =>
            provider.SetRemoteConfig(new Dictionary<string, object?> { ["httpRetryMaxRetries"] = 9L }, null));

        Assert.False(heard);
        Assert.False(provider.WaitForRemoteConfigAsync().IsCompleted);
        Assert.Equal(3, sdk.HttpRetryMaxRetries);
    }
}
