using System.Text;

namespace Fandrel.Platform.Storage;

/// <summary>
/// Replaces files whole: the new content goes to a temporary file beside the target, is flushed to the disk,
/// and only then takes the target's name. A kill or a full disk at any moment leaves either the old file or the
/// new one, never a torn mixture. Every file the game or an SDK keeps is written through here.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file that a replacement is written to.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>The suffix of the previous version that <see cref="Write(string, Action{Stream}, bool)"/> keeps on request.</summary>
    public const string BackupSuffix = ".bak";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text, bool keepBackup = false) =>
        WriteAllBytes(path, Utf8.GetBytes(text), keepBackup);

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>.</summary>
    public static void WriteAllBytes(string path, byte[] bytes, bool keepBackup = false) =>
        Write(path, stream => stream.Write(bytes), keepBackup);

    /// <summary>
    /// Replaces <paramref name="path"/> with what <paramref name="fill"/> writes to the stream it is given.
    /// When <paramref name="fill"/> or the disk fails, the exception reaches the caller, the temporary file is
    /// removed and the target is left as it was. With <paramref name="keepBackup"/> the replaced version stays
    /// beside the target under <see cref="BackupSuffix"/>.
    /// </summary>
    public static void Write(string path, Action<Stream> fill, bool keepBackup = false)
    {
        ArgumentNullException.ThrowIfNull(fill);
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        var temporary = path + TemporarySuffix;
        try
        {
            // The one place where a file is opened for writing in place: it is the temporary file, which
            // nobody reads until the rename below gives it the target's name.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fill(stream);
                stream.Flush(flushToDisk: true);
            }

            if (keepBackup && File.Exists(path))
                File.Replace(temporary, path, path + BackupSuffix, ignoreMetadataErrors: true);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
