using Newtonsoft.Json.Linq;

namespace Dovetta.Pellora;

/// <summary>A server-granted change to the save model, shown to the player before it is applied.</summary>
public sealed class Collectible
{
    public int id;
    public string? message;
    public List<KV> payload = [];
    public string? button_name;
}

/// <summary>One change of a collectible: a member path, a value and "add", "set" or nothing.</summary>
public sealed class KV
{
    public string? key;
    public JToken? value;
    public string? operation;
}
