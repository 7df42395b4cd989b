using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using PlatformInfo = Fandrel.Platform.PlatformInfo;

namespace Fandrel.Content.Screens.Developer;

/// <summary>The testers' console: the latest log lines in a dark strip along the bottom, over every screen.</summary>
public static class DebugConsoleScreen
{
    const int SortOrder = 100;
    const float StripHeight = 340f;

    /// <summary>The console as the splash starts it when remote configuration asks for it.</summary>
    public static readonly Template Template = new("debugConsole", Build);

    static SceneObject Build()
    {
        var output = Kit.Label("", PlatformInfo.CanvasWidth - 2 * Metrics.Margin, StripHeight - 2 * Metrics.Gap, "consoleText", TypeSize.Smallest, Palette.White);
        var text = output.Get<Text>()!;
        text.Alignment = TextAlignment.BottomLeft;
        text.MinFontSize = TypeSize.Smallest;
        var strip = new SceneObject("consoleStrip");
        strip.Size(PlatformInfo.CanvasWidth, StripHeight).At(Anchor.Bottom);
        var back = strip.Add<Image>();
        back.Color = Palette.TextDrop.WithAlpha(0.55f);
        back.HitTarget = false;
        strip.Add(output.At(Anchor.Centre));
        var canvas = Kit.ScreenCanvas("debugConsole", SortOrder, strip);
        canvas.Add(new DebugConsole { output = text });
        return canvas;
    }
}
