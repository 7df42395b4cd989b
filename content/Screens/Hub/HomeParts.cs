using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Hub;

/// <summary>The pieces of the home screen and the run's overlays that are more than one widget.</summary>
static class HomeParts
{
    const float CoverCoinSize = 300f, ScatteredAlpha = 0.28f;
    /// <summary>Where the cover's faint coins lie, from its centre: x, y, size and turn in degrees.</summary>
    static readonly (float X, float Y, float Size, float Turn)[] ScatteredCoins =
    [
        (-380, 760, 120, -20), (300, 640, 90, 15), (-250, 420, 70, 30), (400, 300, 130, -10),
        (-420, -60, 100, 25), (360, -320, 80, -30), (-300, -520, 140, 10), (250, -720, 100, -15), (-80, -860, 70, 40),
    ];

    /// <summary>More characters than the record text has in any language.</summary>
    const int HiddenCharacters = 48;
    const float HintWidth = 520f, HintHeight = 300f, HintHandSize = 150f, HintReach = 170f;
    const float HintTrackY = 30f, HintHandY = 10f, HintCaptionY = -110f, HintCaptionWidth = 400f;

    /// <summary>
    /// The drag hint: a hand sweeping from side to side over a track, with its caption under it; narrow enough to
    /// sit between the crowd's total and the buttons under it.
    /// </summary>
    public static SceneObject DragHint()
    {
        var track = Kit.ProgressBar("track", 0f, HintWidth, Metrics.BarHeight * 0.6f).At(Anchor.Centre, 0, HintTrackY);
        var left = Kit.Group("from", 0, 0).At(Anchor.Centre, -HintReach, HintHandY);
        var right = Kit.Group("to", 0, 0).At(Anchor.Centre, HintReach, HintHandY);
        var hand = Kit.Picture(Icon.Hand, HintHandSize, "hand").At(Anchor.Centre, -HintReach, HintHandY);
        var caption = Kit.Display("caption", "SWIPE TO STEER", TypeSize.Heading, Palette.TextOutline, HintCaptionWidth)
            .Localised().At(Anchor.Centre, 0, HintCaptionY);
        var o = Kit.Group("tutorial", HintWidth, HintHeight, track, left, right, hand, caption);
        hand.Add(new MovePath { pathObjects = [left.Transform, right.Transform] });
        return o;
    }

    /// <summary>The record text, in the build's language, with every character hidden until it is raised.</summary>
    public static SceneObject HighScoreText(string english)
    {
        var o = Kit.Display("txtHighScore", english, TypeSize.Hero, Palette.OrangeDark, 1000, Palette.GoldHighlight).Localised();
        var t = o.Get<Text>()!;
        for (int i = 0; i < HiddenCharacters; i++) t.SetCharacterEffect(i, new CharacterEffect(Vector2.Zero, 0f, 0f));
        return o;
    }

    /// <summary>The full-screen cover between levels: a violet sky scattered with coins around the game's coin and name.</summary>
    public static SceneObject TransitionPanel()
    {
        var o = Kit.Overlay("transition");
        var sky = o.Add<Image>();
        sky.Color = Palette.Violet;
        var shade = o.Add<Gradient>();
        shade.From = Palette.VioletLight;
        shade.To = Palette.VioletDark;
        shade.Angle = -90;
        foreach (var (x, y, size, turn) in ScatteredCoins)
        {
            var coin = Kit.Picture(Icon.Coin, size, "scatteredCoin").At(Anchor.Centre, x, y);
            coin.Get<Image>()!.Alpha = ScatteredAlpha;
            coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
            o.Add(coin);
        }
        o.Add(Kit.Picture(Icon.Coin, CoverCoinSize, "coin").At(Anchor.Centre, 0, 120),
            Kit.Hero("FANDREL", "gameName").Localised().At(Anchor.Centre, 0, -120));
        return o;
    }
}
