namespace Fandrel.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fandrel-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Overwrites a file in place, the way a crash, a full disk or another program would damage it.</summary>
    public static void Damage(string path, string content)
    {
#pragma warning disable RS0030 // the point is a write that is not atomic
        System.IO.File.WriteAllText(path, content);
#pragma warning restore RS0030
    }

    /// <inheritdoc cref="Damage(string, string)"/>
    public static void Damage(string path, byte[] content)
    {
#pragma warning disable RS0030 // the point is a write that is not atomic
        System.IO.File.WriteAllBytes(path, content);
#pragma warning restore RS0030
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
