namespace Dovetta.Pellora;

/// <summary>A key and value that the open answer asks every record to carry back.</summary>
public sealed class MirrorData
{
    public string? key;
    public string? value;
}
