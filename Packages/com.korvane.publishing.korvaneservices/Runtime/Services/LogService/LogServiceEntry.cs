namespace Korvane.Publishing.KorvaneServices;

/// <summary>One uploaded log line: its keys in the order they were set.</summary>
public sealed class LogServiceEntry : Dictionary<string, object?>;
