using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Loading;

/// <summary>
/// The loading screen of a cold start, wired to <see cref="LoadingScreen"/>: the game's coin in a halo with coins
/// tumbling round it, its name, and the bar with its caption, over a sky gradient. The splash scene and the hub each
/// place one under a canvas; it covers everything behind it.
/// </summary>
public static class LoadingScreenView
{
    const float BarWidth = 720f, CoinSize = 380f, NameSize = 150f, PileWidth = 1180f;
    static readonly Color SkyTop = new(0.38f, 0.78f, 1f), SkyBottom = new(0.45f, 0.28f, 0.94f);

    /// <summary>The small coins around the big one: where they sit from the centre, how big and how turned (degrees).</summary>
    static readonly (float X, float Y, float Size, float Turn)[] Tumbling =
    [
        (-330, 620, 120, -24), (310, 700, 96, 18), (-250, 230, 84, 32), (350, 300, 130, -12),
        (-380, -110, 70, 10), (400, -30, 78, -30),
    ];

    /// <summary>
    /// The mound of coins along the bottom edge, drawn from its top row down so the nearer coins lie over the
    /// further: each row's coin count, coin size, height and share of the mound's width.
    /// </summary>
    static readonly (int Count, float Size, float Y, float Width)[] Heap = [(3, 120, 150, 0.35f), (6, 145, 80, 0.7f), (9, 165, 0, 1f)];

    public static SceneObject Build()
    {
        var bar = Kit.ProgressBar("loadingSlider", 0, BarWidth);
        var coins = Tumbling.Select((c, i) =>
        {
            var coin = Kit.Picture(Icon.Coin, c.Size, $"coin.{i}").At(Anchor.Centre, c.X, c.Y);
            coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, c.Turn * MathF.PI / 180f);
            return coin;
        });
        var heap = Heap.SelectMany((row, r) => Enumerable.Range(0, row.Count).Select(i =>
        {
            var spread = PileWidth * row.Width / row.Count;
            var x = (i - (row.Count - 1) / 2f) * spread + (r % 2 == 0 ? 0 : spread * 0.15f);
            var coin = Kit.Picture(Icon.Coin, row.Size, $"heap.{r}.{i}").At(Anchor.Bottom, x, row.Y - row.Size * 0.35f);
            coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ((i * 37 + r * 11) % 40 - 20) * MathF.PI / 180f);
            return coin;
        }));
        var o = Kit.Overlay("loadingScreen",
            [
                Kit.Backdrop("sky", SkyTop, SkyBottom),
                Kit.Picture(Icon.Glow, CoinSize * 2.4f, "halo").At(Anchor.Centre, y: 440),
                .. coins,
                .. heap,
                Kit.Picture(Icon.Coin, CoinSize, "coinMark").At(Anchor.Centre, y: 440),
                Kit.Display("gameName", "FANDREL", NameSize, Palette.TextOutline, 1000).Localised().At(Anchor.Centre, y: 90),
                bar.At(Anchor.Bottom, y: 420),
                Kit.Heading("Loading…", "loadingText").Localised().At(Anchor.Bottom, y: 300),
            ]);
        o.Add(new LoadingScreen { loadingSlider = bar.Part<Image>("fill") });
        return o;
    }
}
