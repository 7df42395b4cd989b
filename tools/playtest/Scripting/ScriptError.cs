namespace Fandrel.Playtest.Scripts;

/// <summary>A script that cannot be run as written.</summary>
public sealed class ScriptError(int line, string text, string reason) : Exception($"line {line}: {text}: {reason}")
{
    /// <summary>The line number, from 1.</summary>
    public int Line { get; } = line;

    /// <summary>What is wrong.</summary>
    public string Reason { get; } = reason;
}
