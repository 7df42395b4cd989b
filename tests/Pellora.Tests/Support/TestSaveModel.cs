using Dovetta.Pellora;
using Fandrel.Platform.Storage;
using Newtonsoft.Json;

namespace Fandrel.Tests.Support;

/// <summary>A save model like the game's: it holds nothing itself and reads and writes the preferences.</summary>
public sealed class TestSaveModel : IPelloraStorage
{
    public int Money
    {
        get => Preferences.GetInt("Money");
        set => Preferences.SetInt("Money", value);
    }

    public int Level
    {
        get => Preferences.GetInt("Level");
        set => Preferences.SetInt("Level", value);
    }

    public string Name
    {
        get => Preferences.GetString("Name");
        set => Preferences.SetString("Name", value);
    }

    [JsonIgnore]
    internal int Hidden { get; set; }
}
