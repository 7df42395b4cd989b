namespace Korvane.Publishing.Core;

/// <summary>Per-call settings of the SDK's JSON serializer.</summary>
public sealed class JsonSettings
{
    public NamingConvention NamingConvention { get; set; } = NamingConvention.CamelCase;
}
