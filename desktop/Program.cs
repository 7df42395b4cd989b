/*
 * Turns the command line into one run of the game and a process exit code. Main maps the two
 * options to Run, which hooks the process-wide exception events, prepares a Launch and plays it.
 * An omitted option arrives as null, which selects the default folder or file.
 */
using System.CommandLine;
using Fandrel.Desktop.Hosting;
using Fandrel.Desktop.Window;
using Fandrel.Platform;

namespace Fandrel.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var data = new Option<string?>("--data")
        {
            Description = "Keep the preferences, saved files and the log in DIR instead of the per-user data folder",
            HelpName = "DIR",
        };
        var settings = new Option<string?>("--settings")
        {
            Description = $"Read the per-build settings from FILE instead of {SettingsFile.FileName} beside the program",
            HelpName = "FILE",
        };
        var root = new RootCommand("Fandrel: drag a crowd of coins through math gates and climb the tower.") { data, settings };
        root.SetAction(result => Run(result.GetValue(data), result.GetValue(settings)));
        return root.Parse(args).Invoke();
    }

    static int Run(string? dataFolder, string? settingsFile)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error("The game stopped on an exception: " + e.ExceptionObject);
        // Raised only once a faulted task nobody awaited is finalized, so this log line can come
        // long after the failure.
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Log.Exception(e.Exception, "A background task failed");
            e.SetObserved();
        };
        try
        {
            // Disposed before the catch body runs, so preferences are saved and the log closed by
            // the time a WindowStartException's message is printed.
            using var launch = Launch.Begin(new LaunchOptions { DataFolder = dataFolder, SettingsFile = settingsFile });
            return DesktopRun.Play(launch);
        }
        catch (Exception e) when (e is LaunchException or WindowStartException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
