/*
 * Exercises the log sink from a written line to a finished batch, with no network. The constructor
 * wires one sink to a batcher, a frozen clock and a fixed random draw, and every batch is
 * collected in one list. Tests write lines through Log, hand over settings through Push, then look
 * at what was collected. Lines written before the first Push are held by the sink, so the order of
 * those two calls decides what a test proves.
 */
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests.Services;

public class LogServiceTests
{
    readonly ConfigProvider config = new();
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 29, 7, 0, 0, TimeSpan.Zero));
    readonly List<LogServiceEntry> sent = [];
    readonly Batcher<LogServiceEntry> batcher;
    readonly LogServiceLogger sink;

    /// <summary>
    /// Gives the same value whatever bounds are asked for, and counts the calls so that a test can
    /// tell whether a draw was made at all.
    /// </summary>
    sealed class FixedDraw(int value) : IRandomProvider
    {
        public int Draws;

        public int GetRandomNumber(int minValue, int maxValue)
        {
            Draws++;
            return value;
        }
    }

    public LogServiceTests()
    {
        batcher = new Batcher<LogServiceEntry>(new TimerImpl(clock, [])) { MaxBatchSize = 1 };
        batcher.ProcessBatch += batch => sent.AddRange(batch);
        sink = new LogServiceLogger(config, batcher, new FixedDraw(0), clock);
    }

    /// <summary>
    /// The log settings travel as a JSON text inside one value of the remote settings, so a broken
    /// text gets this far and is only parsed by the config provider.
    /// </summary>
    void Push(string logServiceConfig) =>
        config.SetRemoteConfig(new Dictionary<string, object?> { ["korvaneLogServiceConfig"] = logServiceConfig }, new Korvane.Publishing.Engine.EngineJsonSerializer([]));

    void Log(LogLevel level, string message, Exception? exception = null) => sink.Log(level, message, exception, "Run", "a/b/Thing.cs", 12);

    [Fact]
    public void Lines_before_the_first_configuration_wait_and_then_go_in_order()
    {
        Log(LogLevel.Error, "first");
        // No rule names this level in the settings pushed below, so the line is dropped when the
        // held lines are finally sampled.
        Log(LogLevel.Info, "not sampled");
        Log(LogLevel.Error, "second");
        Assert.Empty(sent);

        Push("""{"isEnabled":true,"maxBatchSize":1,"sampling":[{"logLevel":4,"samplingRate":1}]}""");

        Assert.Equal(["first", "second"], sent.Select(e => e["message"]));
        // The pairs are compared in sequence, so the order of the keys counts too. The folder is
        // cut from the file name, and without an exception there is no stack trace key.
        Assert.Equal(
            [("level", "error"), ("logLevel", "error"), ("message", "first"), ("logSourceFile", "Thing.cs:12"), ("logSourceMember", "Run"), ("occurredAt", "2026-12-29 07:00:00.000")],
            sent[0].Select(e => (e.Key, e.Value)));
    }

    [Fact]
    public void Only_a_bounded_number_of_lines_is_held()
    {
        for (var i = 0; i < LogServiceLogger.MaxHeldLines + 50; i++)
            Log(LogLevel.Error, "line " + i);
        Push("""{"isEnabled":true,"maxBatchSize":1,"sampling":[{"logLevel":4,"samplingRate":1}]}""");
        Assert.Equal(LogServiceLogger.MaxHeldLines, sent.Count);
    }

    /// <summary>
    /// In the first row the level rule accepts the line, but the pattern rule then matches
    /// "timeout" with rate 0 and rejects it. The last pattern cannot match because of the closing
    /// "!", and plain backtracking over so many letters would practically never finish.
    /// </summary>
    [Theory]
    [InlineData("""[{"logLevel":4,"samplingRate":1},{"pattern":"timeout","samplingRate":0}]""", "a timeout here", false)]
    [InlineData("""[{"logLevel":4,"samplingRate":1}]""", "a timeout here", true)]
    [InlineData("""[{"logLevel":3,"samplingRate":1}]""", "x", false)]
    [InlineData("""[{"pattern":"(a+)+$","samplingRate":1}]""", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa!", false)]
    public void Sampling_rules_pick_lines_by_level_then_by_pattern(string rules, string message, bool expected)
    {
        Push("""{"isEnabled":true,"sampling":""" + rules + "}");
        Assert.Equal(expected, sink.ShouldSample(config.Get<KorvaneServicesConfig>().LogServiceConfig!, LogLevel.Error, message));
    }

    /// <summary>
    /// Rate 0.5 stands for 500 out of a thousand: a draw of 500 still passes and 501 does not.
    /// Rates next to 0 or 1 are settled without a draw.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 500, true)]
    [InlineData(0.5f, 501, false)]
    [InlineData(0.00005f, 0, false)]
    [InlineData(0.99995f, 999, true)]
    public void A_rate_is_compared_with_a_draw_out_of_a_thousand(float rate, int draw, bool expected)
    {
        var random = new FixedDraw(draw);
        var logger = new LogServiceLogger(config, batcher, random, clock);
        var rule = new LogServiceConfig { Sampling = [new LogSamplingRule { LogLevel = LogLevel.Error, SamplingRate = rate }] };
        Assert.Equal(expected, logger.ShouldSample(rule, LogLevel.Error, "m"));
        Assert.Equal(rate is > 0.0001f and < 0.9999f ? 1 : 0, random.Draws);
    }

    [Fact]
    public void Stack_traces_are_cut_and_a_stopped_sink_drops_everything()
    {
        Push("""{"isEnabled":true,"maxBatchSize":1,"maxStackTraceLength":10,"sampling":[{"logLevel":4,"samplingRate":1}]}""");
        Exception thrown;
        try
        {
            // An exception only gets a stack trace by being thrown. The one created below without
            // a throw has none and must yield an empty text.
            throw new InvalidOperationException("bad");
        }
        catch (InvalidOperationException exception)
        {
            thrown = exception;
        }
        Log(LogLevel.Error, "with trace", thrown);
        Log(LogLevel.Error, "no trace", new InvalidOperationException("plain"));
        Assert.Equal(10, ((string)sent[0]["exceptionStackTrace"]!).Length);
        Assert.Equal("", sent[1]["exceptionStackTrace"]);

        sink.IsStarted = false;
        Log(LogLevel.Error, "after stop");
        Assert.Equal(2, sent.Count);
    }

    [Fact]
    public void An_unreadable_remote_setting_leaves_remote_logging_off()
    {
        // The settings object must still exist after the parse fails, with logging switched off.
        Push("{not json");
        Log(LogLevel.Error, "x");
        Assert.False(config.Get<KorvaneServicesConfig>().LogServiceConfig!.IsEnabled);
        Assert.Empty(sent);
    }
}
