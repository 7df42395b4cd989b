using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Shop;

/// <summary>The reward screen's bar towards the next skin: a caption, the bar and its percentage, and a gift at its end.</summary>
public static class SkinProgressBar
{
    const float Width = 720f;

    public static SkinProgress Build()
    {
        var caption = Kit.Display("caption", "NEW SKIN", TypeSize.Heading, Palette.TextOutline, Width).Localised().At(Anchor.Top, 0, 0);
        var bar = Kit.GoalBar("progressBar", 0f, Icon.Gift, Width).At(Anchor.Top, 0, -90);
        var percent = Kit.Display("progressTxt", "0%", TypeSize.Counter, Palette.TextOutline, 300).At(Anchor.Top, 0, -200);
        var o = Kit.Group("skinProgress", Width, 280, caption, bar, percent);
        return o.Add(new SkinProgress { progressBar = bar.Part<Image>("fill"), progressTxt = percent.Get<Text>() });
    }
}
