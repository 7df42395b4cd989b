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

    /// <summary>The full-screen cover between levels: a violet sky of coins around the game's coin.</summary>
    public static SceneObject TransitionPanel()
    {
        var o = Kit.Overlay("transition");
        var sky = o.Add<Image>();
        sky.Color = Palette.Violet;
        var shade = o.Add<Gradient>();
        shade.From = Palette.VioletLight;
        shade.To = Palette.VioletDark;
        shade.Angle = -90;
        o.Add(Kit.Picture(Icon.Coin, 300f, "coin").At(Anchor.Centre, 0, 60));
        return o;
    }
}
