using System.Collections.Concurrent;
using Korvane.Publishing.Core;

namespace Fandrel.Tests;

/// <summary>Files in memory, each replaced whole, with a failure that can be armed for the next operation of a kind.</summary>
sealed class MemoryFiles : IFileStorage
{
    public ConcurrentDictionary<string, string> Content { get; } = new();
    public int Writes;
    public string? FailNext;

    public bool Exists(string path) => Content.ContainsKey(path);

    public string ReadAllText(string path)
    {
        Fail(nameof(ReadAllText));
        return Content.TryGetValue(path, out var text) ? text : throw new FileNotFoundException(path);
    }

    public void ReplaceAllText(string path, string text)
    {
        Fail(nameof(ReplaceAllText));
        Content[path] = text;
        Interlocked.Increment(ref Writes);
    }

    public void Delete(string path)
    {
        Fail(nameof(Delete));
        Content.TryRemove(path, out _);
    }

    void Fail(string operation)
    {
        if (Interlocked.CompareExchange(ref FailNext, null, operation) == operation)
            throw new IOException("injected failure of " + operation);
    }
}
