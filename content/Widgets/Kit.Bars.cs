using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    const float BarRim = 6f;

    /// <summary>
    /// A bar in a white rim over a dark well, filled from the left in green: the part "fill" is the filled image
    /// whose fill amount shows progress from 0 to 1.
    /// </summary>
    public static SceneObject ProgressBar(string name, float progress, float width = 600f, float height = Metrics.BarHeight)
    {
        var o = Node(name).Size(width, height);
        Shape(o, "rim", Palette.White, height / 2).HitTarget = false;
        var well = Shape(o, "well", Palette.Well, height / 2 - BarRim, BarRim, BarRim, BarRim, BarRim);
        well.Shade(Palette.WellDark, Palette.Well);
        well.HitTarget = false;
        var fill = Shape(o, "fill", Palette.GreenLight, height / 2 - BarRim - 3, BarRim + 3, BarRim + 3, BarRim + 3, BarRim + 3);
        fill.Shade(Palette.GreenLight, Palette.Green);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = progress;
        fill.HitTarget = false;
        return o;
    }

    /// <summary>A progress bar that ends in a round badge with an icon, such as the level's trophy.</summary>
    public static SceneObject GoalBar(string name, float progress, Icon goal, float width = 600f)
    {
        var badge = Metrics.BarHeight * 2.1f;
        var o = Node(name).Size(width, badge);
        var bar = ProgressBar("bar", progress, width - badge * 0.5f);
        bar.At(Anchor.Left);
        o.Add(bar);
        var end = Node("goal", o.Transform).Size(badge, badge).At(Anchor.Right);
        Shape(end, "rim", Palette.CardShade, badge / 2).HitTarget = false;
        var disc = Shape(end, "disc", Palette.White, badge / 2, 5, 5, 5, 5);
        disc.Shade(Palette.White, Palette.Card);
        disc.HitTarget = false;
        IconImage(end, goal, badge * 0.62f).HitTarget = false;
        return o;
    }
}
