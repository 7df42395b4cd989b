using Fandrel.Platform.Application;

namespace Fandrel.Desktop.Hosting;

/// <summary>The per-build settings file, <see cref="FileName"/> beside the executable unless another is named.</summary>
public static class SettingsFile
{
    /// <summary>The settings file's name beside the executable.</summary>
    public const string FileName = "settings.json";

    /// <summary>The settings file that is read when none is named.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>
    /// Reads the settings from <paramref name="named"/>, or from <see cref="DefaultPath"/> when none is named (a
    /// missing default file means no settings). Throws a <see cref="LaunchException"/> naming the file and the
    /// fault when it cannot be read.
    /// </summary>
    public static Dictionary<string, string> Read(string? named)
    {
        var path = Path.GetFullPath(named ?? DefaultPath);
        if (named is null && !File.Exists(path)) return new(StringComparer.Ordinal);
        try
        {
            return Settings.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            var fault = e is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : e.Message;
            throw new LaunchException($"Fandrel cannot read its settings file {path}: {fault}", e);
        }
    }
}
