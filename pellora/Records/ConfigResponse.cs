namespace Dovetta.Pellora;

/// <summary>A remote-configuration document: a tag and parallel lists of keys and values.</summary>
public sealed class ConfigResponse
{
    public string tag = "NO_TAG";
    public RemoteParameters data = new();
}

public sealed class RemoteParameters
{
    public List<string> keys = [];
    public List<string?> values = [];
}
