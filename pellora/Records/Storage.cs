namespace Dovetta.Pellora;

/// <summary>The local copy of the save model and its version.</summary>
public sealed class Storage
{
    public int version;
    public string storageData = "";
}
