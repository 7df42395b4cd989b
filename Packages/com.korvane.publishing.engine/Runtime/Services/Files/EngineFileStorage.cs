using Fandrel.Platform.Storage;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>The SDK's files on disk, each replaced whole through the platform's atomic routine.</summary>
public sealed class EngineFileStorage : IFileStorage
{
    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path);

    public void ReplaceAllText(string path, string text) => AtomicFile.WriteAllText(path, text);

    public void Delete(string path) => File.Delete(path);
}
