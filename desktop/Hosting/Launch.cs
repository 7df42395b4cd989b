using System.Reflection;
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;

namespace Fandrel.Desktop.Hosting;

/// <summary>
/// Everything a run of the game holds before its first frame: the data folder and its lock, the log file, the
/// settings, the application facts and the preferences. The window and the playtest tool both start here.
/// </summary>
public sealed class Launch : IDisposable
{
    /// <summary>The product's name, which also names its per-user data folder.</summary>
    public const string ProductName = "Fandrel";

    /// <summary>The preferences file's name in the data folder.</summary>
    public const string PreferencesFileName = "preferences.json";

    /// <summary>The setting that gives the application's reverse-domain identifier.</summary>
    public const string IdentifierSetting = "app.identifier";

    const string DefaultIdentifier = "com.fandrel.game";

    readonly InstanceLock instanceLock;

    Launch(string dataFolder, InstanceLock instanceLock, LogFile log, PreferenceStore preferences, LaunchOptions options)
    {
        DataFolder = dataFolder;
        this.instanceLock = instanceLock;
        Log = log;
        Preferences = preferences;
        ServedRemoteValues = options.RemoteValues ?? RemoteConfigFile.Read(RemoteConfigFile.ShippedPath);
        RecordRequests = options.RecordRequests;
    }

    /// <summary>The remote values the local servers serve in their open answer.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> ServedRemoteValues { get; }

    /// <summary>Whether the local servers keep the requests they receive.</summary>
    public bool RecordRequests { get; }

    /// <summary>The folder that holds the preferences, the saved files and the log.</summary>
    public string DataFolder { get; }

    /// <summary>The log file in the data folder.</summary>
    public LogFile Log { get; }

    /// <summary>The game's preferences, already in use by <see cref="Platform.Storage.Preferences"/>.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>
    /// Prepares a run. Throws a <see cref="LaunchException"/> with a line for the player when the data folder
    /// cannot be made, another copy holds it, or the settings file cannot be read.
    /// </summary>
    public static Launch Begin(LaunchOptions options)
    {
        var folder = Path.GetFullPath(options.DataFolder ?? AppInfo.DefaultDataFolder(ProductName));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Fandrel cannot make its data folder {folder}: {e.Message}", e);
        }

        var held = InstanceLock.Take(folder);
        LogFile? log = null;
        try
        {
            log = new LogFile(folder);
            var file = log;
            var echo = options.LogToStandardError;
            Platform.Log.Sink = (level, line) =>
            {
                file.Write(level.ToString(), line);
                if (echo) Console.Error.WriteLine($"[{level}] {line}");
            };
            var settings = SettingsFile.Read(options.SettingsFile);
            foreach (var (key, value) in options.SettingOverrides) settings[key] = value;
            Settings.Use(settings);

            var version = typeof(Launch).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            AppInfo.Configure(new AppInfo.Facts(ProductName, Settings.Get(IdentifierSetting, DefaultIdentifier), ProductName, version.Split('+')[0], folder));

            var preferencesPath = Path.Combine(folder, PreferencesFileName);
            PreferenceStore preferences;
            try
            {
                preferences = PreferenceStore.Open(preferencesPath, Platform.Log.Warning);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new LaunchException($"Fandrel cannot read its preferences file {preferencesPath}: {e.Message}", e);
            }
            Platform.Storage.Preferences.Use(preferences);
            return new Launch(folder, held, log, preferences, options);
        }
        catch
        {
            Platform.Log.Sink = (level, line) => Console.Error.WriteLine($"[{level}] {line}");
            log?.Dispose();
            held.Dispose();
            throw;
        }
    }

    /// <summary>Writes the preferences, closes the log and lets another copy use the data folder.</summary>
    public void Dispose()
    {
        Preferences.Save();
        Platform.Log.Sink = (level, line) => Console.Error.WriteLine($"[{level}] {line}");
        Log.Dispose();
        instanceLock.Dispose();
    }
}
