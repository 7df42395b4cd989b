/*
 * Assembles the leaderboard as a tree of scene objects with their components already wired, and
 * returns its root at zero alpha. Build makes the panel and the masked list, then adds the
 * component that receives the list, the flag sprites and the scroll curve. Row is handed to the
 * list as a template method, so Build itself creates no rows. RewardScreen looks up the populating
 * component and the CanvasGroup on the returned root, so both must stay there.
 */
using System.Globalization;
using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Reward;

/// <summary>
/// The reward screen's local leaderboard: a panel holding a clipped list of rows, each a rounded band coloured by
/// its rank's wealth, with the rank, a flag, the name and the value; the player's own row floats over it.
/// </summary>
public static class LeaderboardPanel
{
    /// <summary>
    /// A row takes 96 + 10 = 106 units with its gap, and both the panel and the list derive their
    /// heights from that.
    /// </summary>
    const float Width = 900f, RowWidth = 820f, RowHeight = 96f, RowGap = 10f;
    const int VisibleRows = 5;
    const float FlagWidth = 72f, FlagHeight = 50f;

    /// <summary>Band colours by wealth, top then bottom: very poor, poor, decent, rich, millionaire, homeless.</summary>
    static readonly CustomGradient[] Bands =
    [
        new(new(0.62f, 0.66f, 0.80f), new(0.45f, 0.49f, 0.66f)),
        new(new(0.45f, 0.78f, 1f), new(0.12f, 0.50f, 0.95f)),
        new(new(0.55f, 0.90f, 0.70f), new(0.16f, 0.66f, 0.45f)),
        new(new(0.74f, 0.64f, 0.99f), new(0.49f, 0.31f, 0.95f)),
        new(new(1f, 0.87f, 0.40f), new(0.98f, 0.60f, 0.08f)),
        new(new(0.80f, 0.76f, 0.92f), new(0.58f, 0.52f, 0.76f)),
    ];

    /// <summary>Invented flags: three stripes, across or down, with an optional disc in the middle.</summary>
    static readonly (string A, string B, string C, bool Down, string? Disc)[] Flags =
    [
        ("#2E6BE6", "#FFFFFF", "#E53950", false, null),
        ("#1FA35C", "#FFD43B", "#1FA35C", true, null),
        ("#E53950", "#FFFFFF", "#E53950", false, "#2E6BE6"),
        ("#FF9F1C", "#FFFFFF", "#1FA35C", true, null),
        ("#6C3FE0", "#FFD43B", "#6C3FE0", false, "#FFFFFF"),
        ("#111A4A", "#E53950", "#FFD43B", false, null),
        ("#3FC1F0", "#FFFFFF", "#3FC1F0", true, "#FFD43B"),
        ("#FFFFFF", "#E53950", "#FFFFFF", true, "#E53950"),
    ];

    public static SceneObject Build()
    {
        // Five rows give 5 * 106 + 110 = 640, where the 110 is room around the list.
        var panel = Kit.Panel("leaderboardLayout", Width, VisibleRows * (RowHeight + RowGap) + 110).At(Anchor.Top, 0, -250);
        var group = panel.Add<CanvasGroup>();
        group.Alpha = 0;

        var list = new SceneObject("listView", panel.Transform);
        // The last row needs no gap below it, so the list is 530 - 10 = 520 high; in the 640
        // panel, moved up by 12, it leaves 48 above and 72 below.
        list.Size(RowWidth + 20, VisibleRows * (RowHeight + RowGap) - RowGap).At(Anchor.Centre, 0, 12);
        var clip = list.Add<Image>();
        clip.Color = Palette.Well.WithAlpha(0.15f);
        clip.CornerRadius = 30;
        // Clips rows to the list's rounded shape while keeping the faint backing image visible.
        list.Add<Mask>().ShowGraphic = true;
        var view = list.Add<ListView>();
        view.RowHeight = RowHeight;
        view.Spacing = RowGap;
        // Players can't drag the list; its movement is left to code, which gets the curve below.
        view.DragEnabled = false;
        view.RowTemplate = Row;
        view.ShowSelected = (row, selected) =>
        {
            // Finds the frame by the name Row gives it, so the two strings must stay equal; a row
            // without such a child is left as it is.
            if (row.Transform.Find("selection") is { } frame) frame.Owner.SetActive(selected);
        };

        // Sprites keep the order of Flags, so a flag's index is also its table index. The curve
        // starts gently, covers 0.76 of the way between 0.4 and 1.6, then slows until 2.4.
        panel.Add(new PopulateLeaderboard
        {
            listView = view,
            flags = [.. Flags.Select((f, i) => new Sprite(FlagTexture(f, i)))],
            scrollAnimation = new AnimationCurve((0, 0), (0.4f, 0.12f), (1.6f, 0.88f), (2.4f, 1)),
        });
        return panel;
    }

    static SceneObject Row()
    {
        var o = new SceneObject("row");
        o.Size(RowWidth, RowHeight);
        var background = o.Add<Image>();
        background.CornerRadius = RowHeight / 2;
        background.HitTarget = false;
        var gradient = o.Add<Gradient>();

        var selection = new SceneObject("selection", o.Transform);
        // Negative insets push the frame 4 units past the row on each side, and its corner radius
        // grows by the same 4 so the border keeps an even width.
        selection.Fill(-4, -4, -4, -4);
        var frame = selection.Add<Image>();
        frame.Color = Palette.White.WithAlpha(0.55f);
        frame.CornerRadius = RowHeight / 2 + 4;
        frame.HitTarget = false;
        // As first sibling the frame stays behind the rank, flag, name and value added after it.
        selection.Transform.SetAsFirstSibling();
        selection.Hide();

        var rank = Kit.Display("txtRank", "1", TypeSize.Caption, Palette.TextOutline, 150);
        rank.Transform.SetParent(o.Transform, false);
        // Offsets 20, 180 and 275 leave 160 for the 150 wide rank and 95 for the 72 wide flag.
        rank.At(Anchor.Left, 20, 0);
        var flag = new SceneObject("imgFlag", o.Transform);
        flag.Size(FlagWidth, FlagHeight).At(Anchor.Left, 180, 0);
        var flagImage = flag.Add<Image>();
        flagImage.CornerRadius = 8;
        flagImage.HitTarget = false;
        var name = Kit.Display("txtName", "", TypeSize.Caption, Palette.TextOutline, 250);
        name.Transform.SetParent(o.Transform, false);
        name.At(Anchor.Left, 275, 0);
        name.Get<Text>()!.Alignment = TextAlignment.Left;
        var value = Kit.Display("txtValue", "", TypeSize.Caption, Palette.TextOutline, 230, Palette.GoldHighlight);
        value.Transform.SetParent(o.Transform, false);
        value.At(Anchor.Right, -80, 0);

        var arrow = Kit.Picture(Icon.ArrowUp, 64, "arrow");
        arrow.Transform.SetParent(o.Transform, false);
        arrow.At(Anchor.Right, -10, 0);
        // Zero scale hides the arrow while its object stays active; AnimateFakeData receives the
        // transform.
        arrow.Transform.LocalScale = Vector3.Zero;

        var view = o.Add(new LeaderboardRecordView
        {
            txtRank = rank.Get<Text>(),
            imgFlag = flagImage,
            txtName = name.Get<Text>(),
            txtValue = value.Get<Text>(),
        });
        // View and style refer to each other, so the view is created first and gets its style
        // afterwards. The spread gives each row its own collection of gradients.
        view.style = o.Add(new LeaderboardRecordStyle { lbRecord = view, uiGradient = gradient, gradients = [.. Bands] });
        o.Add(new AnimateFakeData { txtRank = view.txtRank, txtValue = view.txtValue, arrow = arrow.Transform });
        return o;
    }

    static Texture FlagTexture((string A, string B, string C, bool Down, string? Disc) f, int index)
    {
        const int W = 72, H = 50;
        // With Down set, stripes stand side by side, 3 * 24 = 72 wide. Otherwise they stack from
        // 0, 16.66 and 33.32, each 16.7 high, so neighbours overlap slightly instead of leaving a
        // seam. Invariant formatting keeps the decimal point that SVG needs.
        string Stripe(int i, string colour) => f.Down
            ? string.Format(CultureInfo.InvariantCulture, "<rect x='{0}' y='0' width='24' height='50' fill='{1}'/>", i * 24, colour)
            : string.Format(CultureInfo.InvariantCulture, "<rect x='0' y='{0:0.##}' width='72' height='16.7' fill='{1}'/>", i * 16.66, colour);
        var disc = f.Disc is { } d ? $"<circle cx='36' cy='25' r='10' fill='{d}'/>" : "";
        // Later shapes paint over earlier ones, so the disc has to come last.
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg' width='{W}' height='{H}' viewBox='0 0 {W} {H}'>{Stripe(0, f.A)}{Stripe(1, f.B)}{Stripe(2, f.C)}{disc}</svg>";
        return Texture.FromSvg(svg, W, H, $"flag.{index}");
    }
}
