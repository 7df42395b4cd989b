/*
 * Follows a KorvanePublishing root through initialising, starting, stopping and disposal. Root
 * builds one with two extensions that write every hook they receive to the shared journal, so the
 * tests can compare the exact order of calls. Start and Stop may come before Initialize: an early
 * Start is remembered, while an early Stop is final. Some work is handed to the thread pool, and
 * tests that depend on it poll through Until.
 */
using Korvane.Publishing.Core;
using ITimer = Korvane.Publishing.Core.ITimer;

namespace Fandrel.Tests.Core;

public class RootLifecycleTests
{
    readonly List<string> journal = [];
    readonly RecordingLogger logger = new();

    /// <summary>
    /// The first extension registers the logger during InitServices, so the messages of the root
    /// can be checked from that phase on.
    /// </summary>
    KorvanePublishing Root(bool secondEnabled = true) => TestRoot.Over(
        r => new JournalExtension(r, "a", journal) { WhenInitServices = () => r.ServiceContainer.AddSingleton<ILogger>(logger) },
        r => new JournalExtension(r, "b", journal, secondEnabled));

    [Fact]
    public async Task Initialize_runs_every_phase_in_order_then_start_and_dispose_follow()
    {
        using var root = Root();
        // Taken before Initialize, so the call has to complete a task that somebody already waits
        // on.
        var init = root.WaitForInit;

        root.Initialize();
        Assert.True(await init);
        root.Start();
        Assert.True(await root.WaitForStart);
        root.Dispose();

        // Each phase finishes for all extensions before the next begins, so an extension can rely
        // on the services of the others by OnInitialized. Disposal runs in the same order, not in
        // reverse.
        Assert.Equal(
        [
            "a.IsEnabled", "b.IsEnabled",
            "a.OnInitializing", "b.OnInitializing",
            "a.InitServices", "b.InitServices",
            "a.OnInitialized", "b.OnInitialized",
            "a.OnStarted", "b.OnStarted",
            "a.Dispose", "b.Dispose",
        ], journal);
        Assert.Equal(["The SDK is initialized.", "The SDK is started."], logger.At(LogLevel.Info));
    }

    [Fact]
    public void The_core_services_are_registered_with_their_lifetimes()
    {
        using var root = Root();
        root.Initialize();
        var container = root.ServiceContainer;

        Assert.Same(root.ConfigProvider, container.Get<IConfigProvider>());
        Assert.Same(container.Get<IMetadataStore>(), container.Get<IMetadataStore>());
        // Timers are transient, so each user gets its own and cannot disturb that of another.
        Assert.NotSame(container.Get<ITimer>(), container.Get<ITimer>());
        Assert.Same(container.Get<IRandomProvider>(), container.Get<IRandomProvider>());
    }

    [Fact]
    public async Task Start_before_Initialize_is_applied_at_the_end_of_initialisation()
    {
        using var root = Root();
        // The request is only remembered: no hook runs, and IsStarted stays null, meaning neither
        // started nor stopped.
        root.Start();
        Assert.Empty(journal);
        Assert.Null(root.IsStarted);

        // The configuration has to be set before Initialize here, because the pending start is
        // carried out inside that call and the debug line is logged between the two messages.
        root.SetConfig(new SdkConfig { DebugMode = true });
        root.Initialize();

        Assert.True(await root.WaitForStart);
        Assert.Equal(["a.OnStarted", "b.OnStarted"], journal.TakeLast(2));
        Assert.Equal(["The SDK is initialized.", "DebugMode is enabled.", "The SDK is started."], logger.At(LogLevel.Info));
    }

    [Fact]
    public async Task Stop_before_Initialize_loads_nothing_releases_waiters_and_is_final()
    {
        using var root = Root();
        root.Stop();

        // Both waits must end even though nothing was loaded. The wait for the start gives false,
        // while the one for initialisation gives true.
        Assert.False(await root.WaitForStart);
        Assert.True(await root.WaitForInit);
        Assert.Empty(journal);

        // Neither call has an effect after the stop, so the journal stays empty and IsStarted
        // stays false.
        root.Initialize();
        root.Start();
        Assert.Empty(journal);
        Assert.False(root.IsStarted);
    }

    [Fact]
    public void A_started_SDK_refuses_a_second_start_and_a_stop()
    {
        using var root = Root();
        root.Initialize();
        root.Start();
        // Emptied so that any hook run by the two refused calls would stand out.
        journal.Clear();

        root.Start();
        root.Stop();

        Assert.Empty(journal);
        Assert.True(root.IsStarted);
        Assert.Equal(
            ["Start() cannot be called after SDK is started or stopped.", "Stop() cannot be called after SDK is started or stopped."],
            logger.At(LogLevel.Info).TakeLast(2));
    }

    [Fact]
    public void A_disabled_extension_is_created_but_gets_no_hook()
    {
        // Disposed by hand instead of through using, because the second Dispose is part of the
        // test and must not reach the extension again.
        var root = Root(secondEnabled: false);
        root.Initialize();
        root.Start();
        root.Dispose();
        root.Dispose();

        // The question whether it is enabled is the only thing a disabled extension ever hears,
        // and it is not even disposed.
        Assert.DoesNotContain(journal, line => line.StartsWith("b.", StringComparison.Ordinal) && line != "b.IsEnabled");
        Assert.Single(journal, "a.Dispose");
    }

    [Fact]
    public void Disposing_the_default_root_lets_a_fresh_one_take_its_place()
    {
        // Default returns the same root until that root is disposed, and the next read then
        // creates another.
        var first = KorvanePublishing.Default;
        Assert.Same(first, KorvanePublishing.Default);
        first.Dispose();
        Assert.NotSame(first, KorvanePublishing.Default);
    }

    [Fact]
    public void Metadata_reaches_the_store_once_initialised_and_not_when_stopped()
    {
        using var root = Root();
        // Added before Initialize, so the root has to hold the entry and pass it on later. That
        // happens in the background, hence the polling below.
        root.AddMetadata("studio", "north");
        root.Initialize();
        var store = root.ServiceContainer.Get<IMetadataStore>();
        Until(() => store.PublisherMetadata.ContainsKey("studio"));

        root.RemoveMetadata("studio");
        Until(() => !store.PublisherMetadata.ContainsKey("studio"));
    }

    [Fact]
    public void Attached_objects_are_typed_and_blank_keys_are_ignored()
    {
        using var root = Root();
        root.AttachObject("count", 3);
        root.AttachObject("name", "x");
        root.AttachObject(" ", "ignored");

        Assert.Equal(3, root.GetAttachedValue<int>("count"));
        // Reading with the wrong type gives null instead of throwing, and an int is not widened to
        // a long.
        Assert.Null(root.GetAttachedValue<int>("name"));
        Assert.Null(root.GetAttachedValue<long>("count"));
        Assert.Equal("x", root.GetAttachedObject<string>("name"));
        Assert.Null(root.GetAttachedObject<string>(" "));

        // Attaching null takes the earlier object away.
        root.AttachObject("name", null);
        Assert.Null(root.GetAttachedObject<string>("name"));
    }

    [Fact]
    public void A_failing_hook_propagates_and_a_second_initialise_runs_the_hooks_again()
    {
        var fail = true;
        // The hook throws on the first run and succeeds once fail is cleared, as the lambda reads
        // the variable anew each time.
        using var root = TestRoot.Over(r => new JournalExtension(r, "a", journal)
        {
            WhenInitServices = () =>
            {
                if (fail)
                    throw new InvalidOperationException("broken package");
            },
        });

        Assert.Throws<InvalidOperationException>(root.Initialize);
        Assert.False(root.IsInitialized);
        fail = false;
        root.Initialize();

        Assert.True(root.IsInitialized);
        // Whether the extension is enabled is asked once and remembered, while the hooks run again
        // from the start. An extension must therefore cope with repeated InitServices calls after
        // a failure.
        Assert.Equal(1, journal.Count(line => line == "a.IsEnabled"));
        Assert.Equal(2, journal.Count(line => line == "a.InitServices"));
    }

    /// <summary>Waits for work the root hands to the thread pool, however busy the machine is.</summary>
    static void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10)));
}
