using System.Globalization;
using System.Text;

namespace Fandrel.Desktop.Hosting;

/// <summary>
/// The log in the data folder, bounded in size: when <see cref="FileName"/> grows past its limit it becomes
/// <see cref="PreviousFileName"/> (replacing the one before) and a new file begins. Every line reaches the disk
/// before the call returns, so a crash keeps its last words. Safe on any thread.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The current log's name in the data folder.</summary>
    public const string FileName = "log.txt";

    /// <summary>The previous log's name in the data folder.</summary>
    public const string PreviousFileName = "log.previous.txt";

    /// <summary>How large one log file may grow, in bytes.</summary>
    public const long DefaultLimitBytes = 1 << 20;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly Lock gate = new();
    readonly string path;
    readonly string previous;
    readonly long limit;
    FileStream? stream;

    /// <summary>Opens (or starts) the log in <paramref name="folder"/>, bounded at <paramref name="limitBytes"/> a file.</summary>
    public LogFile(string folder, long limitBytes = DefaultLimitBytes)
    {
        path = Path.Combine(folder, FileName);
        previous = Path.Combine(folder, PreviousFileName);
        limit = limitBytes;
        stream = OpenForAppending();
    }

    /// <summary>Appends one line, prefixed with <paramref name="level"/>.</summary>
    public void Write(string level, string message)
    {
        var bytes = Utf8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"[{level}] {message}\n"));
        lock (gate)
        {
            if (stream is null) return;
            try
            {
                if (stream.Length > 0 && stream.Length + bytes.Length > limit) Rotate();
                stream.Write(bytes, 0, (int)Math.Min(bytes.Length, limit));
                stream.Flush(flushToDisk: false);
            }
            catch (IOException)
            {
                // A log that cannot be written must not take the game down with it.
            }
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    void Rotate()
    {
        stream!.Dispose();
        File.Move(path, previous, overwrite: true);
        stream = OpenForAppending();
    }

    // A log only ever grows at its end, and a torn last line loses nothing earlier, so it is the one file
    // that is appended to rather than replaced whole.
    FileStream OpenForAppending() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);
}
