using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Shows its object's text in the build's language, looked up once before the first frame.</summary>
public sealed class LocalizedText : Behaviour
{
    /// <summary>The English text, which is the key of the translation.</summary>
    public required string defaultText { get; init; }

    public Text? txtObject;

    // A scene is drawn once between its creation and its first frame, so the text is set at creation too; the
    // start sets it again for a table built by a manager created after this text.
    protected override void OnCreate() => Apply();

    protected override void OnStart() => Apply();

    void Apply()
    {
        txtObject = Owner.Get<Text>();
        if (txtObject is not null) txtObject.Value = Localizations.Get(defaultText);
    }
}
