namespace Fandrel.Desktop.Hosting;

/// <summary>
/// Holds the data folder for one running copy of the game: a second copy on the same folder is refused. The lock
/// is the operating system's lock on an open file, so it ends with the process, however the process ends.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>The name of the lock file in the data folder.</summary>
    public const string FileName = "fandrel.lock";

    readonly FileStream file;

    InstanceLock(FileStream file) => this.file = file;

    /// <summary>Takes the lock on <paramref name="dataFolder"/>, or throws a <see cref="LaunchException"/> saying which copy holds it.</summary>
    public static InstanceLock Take(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None));
        }
        catch (IOException e)
        {
            throw new LaunchException(
                $"Fandrel is already running with the data folder {dataFolder}. Close that copy first, or give this one another folder with --data.", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new LaunchException($"Fandrel cannot use its data folder {dataFolder}: {e.Message}", e);
        }
    }

    /// <summary>Lets another copy use the folder.</summary>
    public void Dispose() => file.Dispose();
}
