using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    /// <summary>
    /// Shows the widget's text (its own, or the first inside it) in the build's language: the text it was given is
    /// the English key, looked up before the widget's first frame.
    /// </summary>
    public static SceneObject Localised(this SceneObject widget)
    {
        var text = widget.GetInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"{widget.Name} has no text to localise");
        text.Owner.Add(new LocalizedText { defaultText = text.Value });
        return widget;
    }
}
