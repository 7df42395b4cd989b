using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Keeps its world text from being drawn while it lies outside the view.</summary>
public sealed class TextCulling : Behaviour
{
    protected override void OnStart()
    {
        if (Owner.Get<Text>() is { } text) text.Culling = true;
    }
}
