/*
 * Drives the benchmark from both ends. Run checks the names, starts one child process for each
 * measurement through Measure, and gathers the parsed figures by name. Only then does it print the
 * report, through Lines, leaving out what has no figures. RunOne is the child's end, and the two
 * are tied together by the last line of standard output and the exit code. Progress and errors go
 * to the error writer, so the output writer receives nothing but the report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fandrel.Playtest.Bench;

/// <summary>
/// Measures the game against its frame and memory budget and prints one line a figure with its limit. Each
/// measurement runs in a fresh process of this tool (<c>bench --one NAME</c>), which prints its figures as one
/// line of JSON.
/// </summary>
static class BenchCommand
{
    const double StepMeanLimitMs = 0.5, StepP99LimitMs = 2, PlinkoMeanLimitMs = 2;
    /// <summary>
    /// These limits are multiples of a baseline measured in the same bench run, so that a slow
    /// machine raises both sides and the limit still means something.
    /// </summary>
    const double DrawnOverEmptyLimit = 12, FirstFrameOverBareLimit = 6, PeakOverBareLimit = 2.5;
    const int DrawCallLimit = 100;
    /// <summary>
    /// A share of the baseline, so 0.05 allows five percent up or down.
    /// </summary>
    const double RoundsDriftLimit = 0.05;
    /// <summary>How much of a failed measurement's log is shown.</summary>
    const int LogLinesKept = 12;

    /// <summary>Environment the game is run with on the software renderer (see <c>run.sh</c>).</summary>
    static readonly (string Name, string Value)[] RunEnvironment = [("MALLOC_TRIM_THRESHOLD_", "268435456")];

    /// <summary>Makes the named measurements (all when none is named), each in its own process, and prints the figures.</summary>
    public static int Run(IReadOnlyList<string> only, TextWriter output, TextWriter errors)
    {
        // Names are checked before anything is measured, so a typing error does not cost a long
        // run.
        var unknown = only.Where(p => !Measurements.All.ContainsKey(p)).ToList();
        if (unknown.Count > 0)
        {
            errors.WriteLine($"playtest: no measurement is named {string.Join(", ", unknown)}; the measurements are {string.Join(", ", Measurements.All.Keys)}");
            return 1;
        }
        var names = only.Count > 0 ? only : [.. Measurements.All.Keys];
        // The drawn figures are read against the bare window's, so it is measured with them.
        if (names.Contains("window") && !names.Contains("bare")) names = ["bare", .. names];
        var figures = new Dictionary<string, JObject>(StringComparer.Ordinal);
        // One failed measurement does not stop the others. Its figures are simply missing from the
        // report, and the exit code tells of it at the end.
        bool failed = false;
        foreach (var name in names)
        {
            errors.WriteLine($"playtest: bench: measuring {name}");
            if (Measure(name, errors) is { } found) figures[name] = found;
            else failed = true;
        }
        var lines = new Lines(output);
        output.WriteLine($"machine: {Machine(figures)}");
        Steps(lines, figures, "run", "game step, run with a full crowd, steering", StepMeanLimitMs, StepP99LimitMs);
        Steps(lines, figures, "town", "game step, town, walking", StepMeanLimitMs, StepP99LimitMs);
        Steps(lines, figures, "plinko", "game step, plinko with 70 coins", PlinkoMeanLimitMs, null);
        if (figures.TryGetValue("window", out var w))
        {
            // The keys read here and below must match those that the measurements write into their
            // JSON.
            double drawn = (double)w["drawMsMedian"]!, empty = (double)w["emptyFrameMsMedian"]!;
            lines.Ratio($"drawn frame, run at {Measurements.WindowSize.Width} x {Measurements.WindowSize.Height}, median", drawn, "ms", "an empty frame of the same run", empty, DrawnOverEmptyLimit);
            lines.AtMost("draw calls, most in one frame of the run", (long)w["drawCallsMost"]!, "", DrawCallLimit);
            // The bare window's measurement can fail on its own, in which case only the two
            // comparisons with it are left out.
            if (figures.TryGetValue("bare", out var b))
            {
                lines.Ratio("first frame", (double)w["firstFrameMs"]!, "ms", "a bare window's open time", (double)b["openMs"]!, FirstFrameOverBareLimit);
                lines.Ratio("peak memory", Megabytes(w["peakBytes"]!), "MB", "a bare window's", Megabytes(b["peakBytes"]!), PeakOverBareLimit);
            }
        }
        if (figures.TryGetValue("rounds", out var r))
        {
            // The keys end in the level number, so they follow the constants in Measurements. The
            // earlier level is the baseline, which keeps what is loaded once at the start from
            // counting as growth.
            lines.Drift($"live objects after {Measurements.LateLevel} levels", (long)r[$"liveObjects{Measurements.LateLevel}"]!, (long)r[$"liveObjects{Measurements.SecondRoundLevel}"]!, RoundsDriftLimit);
            lines.Drift($"managed heap after {Measurements.LateLevel} levels, bytes", (long)r[$"heapBytes{Measurements.LateLevel}"]!, (long)r[$"heapBytes{Measurements.SecondRoundLevel}"]!, RoundsDriftLimit);
        }
        // Only a failed measurement gives exit code 1. A figure over its limit is marked in the
        // report but leaves the code at 0.
        return failed ? 1 : 0;
    }

    /// <summary>Makes one measurement in a child process: its figures, or none (with the reason on <paramref name="errors"/>) when it failed.</summary>
    static JObject? Measure(string name, TextWriter errors)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Under the shared runtime host the tool is its assembly, named after the host.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in (ReadOnlySpan<string>)["bench", "--one", name])
            start.ArgumentList.Add(arg);
        // Set on the child because the C library's allocator takes this setting from the
        // environment at process start. A value the caller has already set is kept.
        foreach (var (variable, value) in RunEnvironment)
            if (Environment.GetEnvironmentVariable(variable) is null)
                start.Environment[variable] = value;
        using var child = new Process { StartInfo = start };
        var log = new Queue<string>();
        // Called on another thread while the main one reads standard output, hence the lock on the
        // queue. A null line marks the end of the stream, and the oldest line is dropped once more
        // than twelve are held.
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (log)
            {
                log.Enqueue(e.Data);
                if (log.Count > LogLinesKept) log.Dequeue();
            }
        };
        child.Start();
        // The error stream must be drained while standard output is read to its end. Otherwise a
        // talkative child could fill the pipe and stop, with both processes waiting for each
        // other.
        child.BeginErrorReadLine();
        var printed = child.StandardOutput.ReadToEnd();
        // This overload without a timeout also waits for the redirected error lines to be
        // delivered, so the log is complete when it is printed below.
        child.WaitForExit();
        // Only the last line that is not blank counts as the result, so anything the child prints
        // before it does no harm.
        var lastLine = printed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        if (child.ExitCode == 0 && lastLine is not null)
            return JObject.Parse(lastLine);
        errors.WriteLine($"playtest: bench: {name} failed (exit {child.ExitCode}):");
        lock (log)
            foreach (var line in log)
                errors.WriteLine("  " + line);
        return null;
    }

    /// <summary>The child's side: makes the measurement <paramref name="name"/> and prints its figures as one line of JSON.</summary>
    public static int RunOne(string name, TextWriter output, TextWriter errors)
    {
        if (!Measurements.All.TryGetValue(name, out var measure))
        {
            errors.WriteLine($"playtest: no measurement is named {name}");
            return 1;
        }
        try
        {
            output.WriteLine(JsonConvert.SerializeObject(measure(), Formatting.None));
            return 0;
        }
        catch (Running.StepFailed e)
        {
            // An expected failure becomes a short message and exit code 1, and the parent then
            // repeats the message from its log.
            errors.WriteLine($"playtest: bench {name}: {e.Message}");
            return 1;
        }
        finally
        {
            // Runs after a success and after a failed step alike, so that the data of one
            // measurement is not left for the next.
            Measurements.DeleteDataFolder();
        }
    }

    /// <summary>
    /// Prints up to three lines for a step measurement, or none when it has no figures. Without a
    /// percentile limit the allocation line is left out as well, so plinko shows its mean only.
    /// </summary>
    static void Steps(Lines lines, Dictionary<string, JObject> figures, string name, string what, double meanLimit, double? p99Limit)
    {
        if (!figures.TryGetValue(name, out var f)) return;
        lines.AtMost($"{what}, mean over {(int)f["frames"]!} frames", (double)f["stepMsMean"]!, "ms", meanLimit);
        if (p99Limit is { } p99) lines.AtMost($"{what}, 99th percentile", (double)f["stepMsP99"]!, "ms", p99);
        // The limit is zero, so a single byte allocated in the median frame is already over.
        if (p99Limit is not null) lines.AtMost($"{what}, bytes allocated in the median frame", (long)f["bytesPerFrameMedian"]!, "B", 0);
    }

    static string Machine(Dictionary<string, JObject> figures)
    {
        // The renderer is known only from the bare window's figures, so it is missing from the
        // line when that was not measured.
        var renderer = figures.TryGetValue("bare", out var b) ? (string?)b["renderer"] : null;
        return $"{CpuModel()}, {Environment.ProcessorCount} logical processors, {RuntimeInformation.OSDescription}, .NET {Environment.Version}"
            + (renderer is null ? "" : $", renderer {renderer}") + LoadAverage();
    }

    /// <summary>Other work on the machine slows every figure: where the system tells it, the load over the last minute.</summary>
    static string LoadAverage()
    {
        const string LoadFile = "/proc/loadavg";
        if (!File.Exists(LoadFile)) return "";
        // The file begins with the one-minute average, so a text such as "0.52 0.58 0.59 1/467
        // 1234" gives "0.52".
        var first = File.ReadAllText(LoadFile).Split(' ', 2)[0];
        return $", load average {first} at the end";
    }

    /// <summary>
    /// Takes the text after the colon of the first "model name" line. Systems without that file, or
    /// whose file has no such line, get the processor architecture instead.
    /// </summary>
    static string CpuModel()
    {
        const string CpuInfo = "/proc/cpuinfo";
        if (File.Exists(CpuInfo))
            foreach (var line in File.ReadLines(CpuInfo))
                if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var at and > 0)
                    return line[(at + 1)..].Trim();
        return RuntimeInformation.ProcessArchitecture.ToString();
    }

    /// <summary>
    /// Counts in millions of bytes, not in units of 1024, and keeps one decimal: 123456789 bytes
    /// become 123.5.
    /// </summary>
    static double Megabytes(JToken bytes) => Math.Round((long)bytes / 1e6, 1);

    /// <summary>Writes the figure lines: what, the value, the limit, and whether it holds.</summary>
    sealed class Lines(TextWriter output)
    {
        /// <summary>
        /// The unrounded value is compared, so 0.504 against a limit of 0.5 prints as 0.50 and is
        /// still marked as over.
        /// </summary>
        public void AtMost(string what, double value, string unit, double limit) =>
            Write($"{what}: {Show(value)}{Unit(unit)} (limit {Show(limit)}{Unit(unit)})", value <= limit);

        /// <summary>
        /// Whole numbers get their own overload so that counts and bytes are printed in full and
        /// not rounded by Show.
        /// </summary>
        public void AtMost(string what, long value, string unit, long limit) =>
            Write($"{what}: {value}{Unit(unit)} (limit {limit}{Unit(unit)})", value <= limit);

        public void Ratio(string what, double value, string unit, string against, double baseline, double limit)
        {
            // A baseline of zero gives an infinite ratio, which is over any finite limit, so a
            // missing baseline value cannot pass as a good result.
            double ratio = baseline > 0 ? value / baseline : double.PositiveInfinity;
            Write($"{what}: {Show(value)}{Unit(unit)}, {Show(ratio)} x {against} of {Show(baseline)}{Unit(unit)} (limit {Show(limit)} x)", ratio <= limit);
        }

        public void Drift(string what, long value, long baseline, double limit)
        {
            double drift = baseline != 0 ? (value - baseline) / (double)baseline : 0;
            // The absolute value makes a fall count like a rise. From a baseline of 1000, 1050 is
            // 5 % and holds, while 940 is -6 % and is over.
            Write($"{what}: {value} against {baseline} after {Measurements.SecondRoundLevel}, {Show(drift * 100)} % (limit {Show(limit * 100)} %)", Math.Abs(drift) <= limit);
        }

        /// <summary>
        /// Both marks are six characters wide, which keeps the texts behind them aligned.
        /// </summary>
        void Write(string line, bool holds) => output.WriteLine((holds ? "ok    " : "OVER  ") + line);

        static string Unit(string unit) => unit.Length == 0 ? "" : " " + unit;

        /// <summary>
        /// Keeps about three significant digits: 123.4 prints as 123, 12.34 as 12.3 and 1.234 as
        /// 1.23. The invariant culture makes the decimal sign a point on every machine.
        /// </summary>
        static string Show(double v) => v.ToString(Math.Abs(v) >= 100 ? "0" : Math.Abs(v) >= 10 ? "0.0" : "0.00", CultureInfo.InvariantCulture);
    }
}
