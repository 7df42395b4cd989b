using System.Globalization;
using System.Numerics;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Events.Shot;

/// <summary>
/// The aim of the final shot: a gauge whose bands run from red at its ends to green straight ahead, with a needle
/// (the part "arrow") turning about the gauge's foot; its local rotation about z is the aim in degrees, 0 straight
/// ahead. The bar waits below the screen, see through, until the shot opens it.
/// </summary>
public static class AimBar
{
    public const float Width = 700f, Height = 390f;
    const float Radius = 330f, BandWidth = 110f, SpanDegrees = 50f, HiddenY = -420f;
    const float NeedleLength = 300f, NeedleWidth = 26f, CapSize = 70f;

    static readonly (float Degrees, string Color)[] Bands =
    [
        (50, "#e8294a"), (38, "#ff9a1f"), (24, "#ffd23a"), (10, "#43d36b"), (-10, "#ffd23a"), (-24, "#ff9a1f"), (-38, "#e8294a"),
    ];

    /// <summary>Builds the bar; it is the aim's dynamic bar, with a canvas group at alpha 0.</summary>
    public static SceneObject Build()
    {
        var gauge = new SceneObject("gauge");
        gauge.Size(Width, Height).At(Anchor.Centre);
        gauge.Add<Image>().Sprite = new Sprite(Texture.FromSvg(Svg(), (int)Width, (int)Height, "aim.gauge"));

        var hub = new SceneObject("hub");
        hub.Size(0, 0).At(Anchor.Bottom, 0, 20);
        var arrow = new SceneObject("arrow", hub.Transform);
        arrow.Size(0, 0).At(Anchor.Centre);
        var needle = new SceneObject("needle", arrow.Transform);
        needle.Size(NeedleWidth, NeedleLength).At(Anchor.Bottom);
        needle.Rect().Pivot = new Vector2(0.5f, 0.06f);
        var shape = needle.Add<Image>();
        shape.Color = Palette.White;
        shape.CornerRadius = NeedleWidth / 2;
        var cap = new SceneObject("cap", arrow.Transform);
        cap.Size(CapSize, CapSize).At(Anchor.Centre);
        var capImage = cap.Add<Image>();
        capImage.Color = Palette.Violet;
        capImage.CornerRadius = CapSize / 2;

        var bar = Widgets.Kit.Group("dynamicBar", Width, Height, gauge, hub).At(Anchor.Bottom, 0, HiddenY);
        bar.Add<CanvasGroup>().Alpha = 0;
        return bar;
    }

    static string Svg()
    {
        float cx = Width / 2, cy = Height - 20;
        string Point(float degrees, float r)
        {
            float a = degrees * MathF.PI / 180;
            return string.Create(CultureInfo.InvariantCulture, $"{cx - MathF.Sin(a) * r:0.#},{cy - MathF.Cos(a) * r:0.#}");
        }
        string Sector(float from, float to, float outer, float inner, string fill) => string.Create(CultureInfo.InvariantCulture,
            $"<path d='M{Point(from, outer)} A{outer},{outer} 0 0 1 {Point(to, outer)} L{Point(to, inner)} A{inner},{inner} 0 0 0 {Point(from, inner)} Z' fill='{fill}'/>");
        var bands = string.Concat(Bands.Select((band, i) =>
            Sector(band.Degrees, i + 1 < Bands.Length ? Bands[i + 1].Degrees : -SpanDegrees, Radius - 8, Radius - BandWidth, band.Color)));
        return string.Create(CultureInfo.InvariantCulture, $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='{Width}' height='{Height}' viewBox='0 0 {Width} {Height}'>
              <defs>
                <linearGradient id='shine' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#ffffff' stop-opacity='0.45'/><stop offset='0.5' stop-color='#ffffff' stop-opacity='0'/></linearGradient>
              </defs>
              {Sector(SpanDegrees + 3, -SpanDegrees - 3, Radius + 10, Radius - BandWidth - 16, "#2b1a78")}
              {Sector(SpanDegrees + 2, -SpanDegrees - 2, Radius + 2, Radius - BandWidth - 8, "#ffffff")}
              {bands}
              {Sector(SpanDegrees, -SpanDegrees, Radius - 8, Radius - BandWidth, "url(#shine)")}
              <path d='M{Point(0, Radius - 4)} L{Point(0, Radius - BandWidth + 6)}' stroke='#ffffff' stroke-width='6' stroke-linecap='round'/>
            </svg>
            """);
    }
}
