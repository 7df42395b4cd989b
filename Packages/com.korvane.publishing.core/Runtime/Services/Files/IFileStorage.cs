namespace Korvane.Publishing.Core;

/// <summary>
/// The host's files. A write replaces the whole file atomically: a reader finds the old content or the new,
/// never a mix, and a failed write leaves the old file as it was.
/// </summary>
public interface IFileStorage
{
    bool Exists(string path);

    /// <summary>The whole file as UTF-8 text; a missing file is a <see cref="FileNotFoundException"/>.</summary>
    string ReadAllText(string path);

    void ReplaceAllText(string path, string text);

    /// <summary>Nothing when the file does not exist.</summary>
    void Delete(string path);
}
