/*
 * Lays out the run's title, progress bar and money pill below the top edge, and hands back the
 * live widgets inside them so that GirlScene can pass them to the GirlController.
 */
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Girl;

/// <summary>The girl's screen: her tier's title over the bar of her progress to the next tier, and her total in dollars.</summary>
sealed class GirlHud
{
    const float BarWidth = 640f;

    public required SceneObject Root { get; init; }
    public required Text Title { get; init; }
    public required Image Bar { get; init; }
    public required Text Total { get; init; }

    public static GirlHud Build()
    {
        // The title and the amount below are only starting texts; the returned Text objects are
        // what later changes go through.
        var title = Kit.Display("txTitle", "HOMELESS", TypeSize.Hero, Palette.TextOutline, 900);
        var bar = Kit.ProgressBar("tierBar", 0, BarWidth);
        var total = Kit.Pill("totalPill", "$0.50", ButtonKind.Secondary, 360, Metrics.PillHeight + 16);
        var root = Kit.Overlay("girlStatus",
            title.At(Anchor.Top, 0, -190),
            bar.At(Anchor.Top, 0, -310),
            total.At(Anchor.Top, 0, -410));
        // Lets touches pass through the overlay to whatever lies under it.
        root.Get<CanvasGroup>()!.BlocksHits = false;
        return new GirlHud
        {
            Root = root,
            Title = title.Get<Text>()!,
            Bar = bar.Part<Image>("fill"),
            Total = total.Part<Text>("label"),
        };
    }
}
