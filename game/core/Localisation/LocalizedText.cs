using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Shows its object's text in the build's language, looked up once before the first frame.</summary>
public sealed class LocalizedText : Behaviour
{
    /// <summary>The English text, which is the key of the translation.</summary>
    public required string defaultText { get; init; }

    public Text? txtObject;

    protected override void OnStart()
    {
        txtObject = Owner.Get<Text>();
        if (txtObject is not null) txtObject.Value = Localizations.Get(defaultText);
    }
}
