/*
 * Gathers short tests for the small helpers of the core: callbacks, typed dictionary access, gzip,
 * fire-and-forget tasks, log lines, version parsing and random numbers. Each test sets up its own
 * data and depends on no other, so they can run in any order. Many of them pin down what a helper
 * does with input it cannot use, which is usually to return a fallback instead of throwing.
 */
using System.Text;
using Korvane.Publishing.Core;

namespace Fandrel.Tests.Core;

public class HelperTests
{
    [Fact]
    public void A_listener_added_twice_runs_once_and_moves_to_the_end()
    {
        var heard = new List<string>();
        var callback = new Callback<int>();
        Action<int> a = _ => heard.Add("a");
        Action<int> b = _ => heard.Add("b");
        callback.AddListener(a);
        callback.AddListener(b);
        // Adding a again drops its first place, so the first Invoke hears b and then a. Once b is
        // removed the second hears only a, and removing b twice does no harm.
        callback.AddListener(a);

        callback.Invoke(1);
        callback.RemoveListener(b);
        callback.RemoveListener(b);
        callback.Invoke(2);

        Assert.Equal(["b", "a", "a"], heard);
    }

    [Fact]
    public async Task Listeners_added_from_many_threads_are_all_kept()
    {
        var callback = new Callback<int, int>();
        var heard = new int[64];
        // Each listener writes only to its own slot, so the array needs no lock. A lost listener
        // would leave 0 in its slot and one added twice would leave 4.
        await Task.WhenAll(Enumerable.Range(0, 64).Select(i => Task.Run(() => callback.AddListener((x, y) => heard[i] += x + y))));
        callback.Invoke(1, 1);
        Assert.All(heard, h => Assert.Equal(2, h));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(5L, false)]
    public void A_typed_read_finds_only_exactly_that_type(object stored, bool foundAsInt)
    {
        // The value is stored boxed, and no conversion between number types takes place. With an
        // int 5 the int read gives 5 and the long read its default -1; with 5L it is the other way
        // round.
        var data = new Dictionary<string, object?> { ["n"] = stored };
        Assert.Equal(foundAsInt ? 5 : -1, data.GetValue<int>("n", -1));
        Assert.Equal(foundAsInt ? -1L : 5L, data.GetValue<long>("n", -1L));
        Assert.Null(data.GetValue<double>("n", null));
    }

    [Fact]
    public void Blank_keys_and_stored_nulls_read_as_the_default()
    {
        var data = new Dictionary<string, object?>();
        // A blank key is dropped on writing, whereas a null under a proper key reads as if the key
        // were absent.
        data.SetValue("  ", "ignored");
        data.SetValue("gone", null);
        Assert.DoesNotContain(data, e => e.Key.Trim().Length == 0);
        Assert.Equal("fallback", data.GetValue<string>("gone", "fallback"));
        Assert.Equal("fallback", data.GetValue<string>(" ", "fallback"));
    }

    [Fact]
    public void Gzip_round_trips_and_hands_back_what_it_cannot_read()
    {
        var text = Encoding.UTF8.GetBytes(new string('k', 2000));
        var packed = text.GzipCompress();
        Assert.True(packed.Length < text.Length);
        Assert.Equal(text, packed.GzipDecompress());
        // Bytes that are not gzip come back as the same array, not as a copy.
        Assert.Same(text, text.GzipDecompress());
        // Half of the packed data still starts with a valid gzip header and fails only later. The
        // input must come back whole, not as the part unpacked so far.
        var cut = packed[..(packed.Length / 2)];
        Assert.Same(cut, cut.GzipDecompress());
    }

    [Fact]
    public async Task Fire_and_forget_drops_a_later_fault_silently()
    {
        var unobserved = false;
        EventHandler<UnobservedTaskExceptionEventArgs> watch = (_, _) => unobserved = true;
        // The event is static, so the handler has to be removed again before the test ends.
        TaskScheduler.UnobservedTaskException += watch;
        var source = new TaskCompletionSource();
        source.Task.FireAndForget();
        source.SetException(new InvalidOperationException("late"));
        await Task.Yield();
        // The event is raised when a faulted task whose exception nobody looked at is finalized,
        // hence the collection and the wait before the flag is read.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        TaskScheduler.UnobservedTaskException -= watch;
        Assert.False(unobserved);
    }

    [Fact]
    public void A_log_line_names_file_line_member_and_level()
    {
        var line = LogLine.Build(LogLevel.Error, "x", null, "Run", "a/b/Thing.ext", 12);
        // Only the last segment of the path is printed.
        Assert.Equal("[KorvanePublishing] [Thing.ext:12] [Run] [Error] x", line);
        Assert.StartsWith(line + "\nException: System.InvalidOperationException: bad",
            LogLine.Build(LogLevel.Error, "x", new InvalidOperationException("bad"), "Run", "a/b/Thing.ext", 12), StringComparison.Ordinal);
        // A level without a name is printed as its number.
        Assert.Equal("[KorvanePublishing] [f:1] [m] [9] y", LogLine.Build((LogLevel)9, "y", null, "m", "f", 1));
    }

    /// <summary>
    /// A null in the last column means that the line is dropped. Debug mode ignores the threshold
    /// and turns even an error into a trace line.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Warning, false, LogLevel.Info, null)]
    [InlineData(LogLevel.Warning, false, LogLevel.Warning, LogLevel.Warning)]
    [InlineData(LogLevel.Warning, true, LogLevel.Info, LogLevel.Trace)]
    [InlineData(LogLevel.Warning, true, LogLevel.Error, LogLevel.Trace)]
    public void Debug_mode_prints_every_line_as_trace(LogLevel threshold, bool debug, LogLevel level, LogLevel? shown) =>
        Assert.Equal(shown, LogLine.Filter(new SdkConfig { LogLevel = threshold, DebugMode = debug }, level));

    /// <summary>
    /// Columns are the input, the full version, the prerelease label and its number. A prerelease
    /// with too many parts is dropped while 2.0.1 stays. A number too large for an int becomes 0
    /// and its neighbours are kept, so 99999999999.1.2 reads as 0.1.2.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.2.0", null, null)]
    [InlineData("2.0.1-beta.3", "2.0.1-beta.3", "beta", 3)]
    [InlineData("2.0.1-rc", "2.0.1-rc", "rc", null)]
    [InlineData("2.0.1-beta.1.2", "2.0.1", null, null)]
    [InlineData("v2", "0.0.0", null, null)]
    [InlineData("99999999999.1.2", "0.1.2", null, null)]
    public void Versions_parse_from_text(string text, string full, string? prerelease, int? number)
    {
        var version = new SemVersion(text);
        Assert.Equal((full, prerelease, number), (version.FullVersion, version.Prerelease, version.PrereleaseVersion));
    }

    [Fact]
    public void Random_draws_stay_in_their_range()
    {
        // The fixed seed makes the draws repeat from run to run. The upper bound is exclusive, so
        // 3 to 6 gives 3, 4 or 5; equal bounds return that number and reversed ones throw.
        var random = new RandomProvider(new Random(7));
        Assert.All(Enumerable.Range(0, 200).Select(_ => random.GetRandomNumber(3, 6)), n => Assert.InRange(n, 3, 5));
        Assert.Equal(4, random.GetRandomNumber(4, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.GetRandomNumber(5, 4));
    }
}
