using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    /// <summary>An opaque gradient over the whole screen, from <paramref name="top"/> to <paramref name="bottom"/>, for screens that hide the game.</summary>
    public static SceneObject Backdrop(string name, Color top, Color bottom)
    {
        var o = Node(name);
        o.Fill();
        var image = o.Add<Image>();
        image.Shade(top, bottom);
        image.HitTarget = false;
        return o;
    }
}
