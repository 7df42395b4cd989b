/*
 * Turns the command line into one scripted play of the game or a benchmark, and the outcome into
 * the process's exit code. The root command reads and parses the whole script before it builds a
 * launch plan, so an unreadable or malformed script returns 1 without opening a game. ScriptRunner
 * then plays the steps, given Sessions.Open to open games with. The bench subcommand hands over to
 * BenchCommand instead.
 */
using System.CommandLine;
using Fandrel.Playtest.Bench;
using Fandrel.Playtest.Running;
using Fandrel.Playtest.Scripts;

namespace Fandrel.Playtest;

static class Program
{
    static int Main(string[] args)
    {
        var window = new Option<bool>("--window") { Description = "Draw the game in a window, on the real clock" };
        var data = new Option<string?>("--data") { Description = "Keep the game's data in DIR, so that a later run continues from it", HelpName = "DIR" };
        var script = new Argument<string>("SCRIPT") { Description = "The script to play, or - for standard input" };
        var root = new RootCommand("Plays Fandrel from a script, the way a player would.") { window, data, script };
        root.SetAction(result => Play(result.GetRequiredValue(script), result.GetValue(data), result.GetValue(window)));

        var names = new Argument<string[]>("NAME") { Description = "Make only these measurements: " + string.Join(", ", Measurements.All.Keys), Arity = ArgumentArity.ZeroOrMore };
        var one = new Option<string?>("--one") { Description = "Make one measurement in this process and print its figures as JSON", Hidden = true };
        var bench = new Command("bench", "Measures the game against its frame and memory budget: one line a figure with its limit.") { names, one };
        // A name given with --one takes precedence over the NAME list, which is then ignored; with
        // neither, Run gets an empty list.
        bench.SetAction(result => result.GetValue(one) is { } name
            ? BenchCommand.RunOne(name, Console.Out, Console.Error)
            : BenchCommand.Run(result.GetValue(names) ?? [], Console.Out, Console.Error));
        root.Add(bench);
        return root.Parse(args).Invoke();
    }

    static int Play(string scriptPath, string? dataFolder, bool window)
    {
        string text;
        try
        {
            // Standard input is read to its end, so a piped script must be complete before its
            // first step plays.
            text = scriptPath == "-" ? Console.In.ReadToEnd() : File.ReadAllText(scriptPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"playtest: cannot read the script {scriptPath}: {e.Message}");
            return 1;
        }

        List<Step> steps;
        try
        {
            steps = ScriptParser.Parse(text);
        }
        catch (ScriptError e)
        {
            Console.Error.WriteLine("playtest: " + e.Message);
            return 1;
        }

        // Stays null when --data is given, which is what spares the caller's folder from the
        // deletion below; the GUID keeps concurrent runs apart.
        var temporary = dataFolder is null ? Path.Combine(Path.GetTempPath(), "fandrel-playtest-" + Guid.NewGuid().ToString("N")) : null;
        var plan = new LaunchPlan
        {
            DataFolder = dataFolder ?? temporary!,
            Window = window,
        };
        var runner = new ScriptRunner(Sessions.Open, Console.Out, Console.Error);
        var outcome = runner.Run(steps, plan);
        Console.Out.Flush();
        // Exits at once with success, so a killed run skips the deletion and leaves its temporary
        // folder behind.
        if (outcome == RunOutcome.Killed) Environment.Exit(0);
        if (temporary is not null) TryDelete(temporary);
        return outcome == RunOutcome.Passed ? 0 : 1;
    }

    static void TryDelete(string folder)
    {
        // A folder that is locked or already gone must not change the exit code of a finished run.
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
