using System.Globalization;
using System.Numerics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Events.Records;

/// <summary>Every picture of a special event, drawn as SVG from its <see cref="EventLook"/>.</summary>
public static class EventPictures
{
    public const int ButtonSize = 256, MarkSize = 128, StarSize = 96, DotSize = 48;
    public const int CellWidth = 360, CellHeight = 300, PopUpWidth = 600, PopUpHeight = 380;
    public const int FrameWidth = 240, FrameHeight = 240, FrameBorder = 56;
    public const int PlayWidth = 320, PlayHeight = 128, PlayBorder = 60;
    public const int BackWidth = 540, BackHeight = 960, CardSize = 400;
    public const int PanelWidth = 320, PanelHeight = 320, PanelBorder = 80;

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    static Sprite Bake(EventLook look, string kind, string svg, int w, int h, float border = 0, float density = 1) =>
        new(Texture.FromSvg(svg, w, h, $"event.{look.Name}.{kind}"), new Vector4(border), density);

    static string Doc(int w, int h, string body, string defs = "") =>
        F($"<svg xmlns='http://www.w3.org/2000/svg' width='{w}' height='{h}' viewBox='0 0 {w} {h}'><defs>{defs}</defs>{body}</svg>");

    static string Vertical(string id, string top, string bottom) =>
        F($"<linearGradient id='{id}' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{top}'/><stop offset='1' stop-color='{bottom}'/></linearGradient>");

    static string Emblem(EventLook look, int variant, float x, float y, float size) =>
        F($"<g transform='translate({x} {y}) scale({size / 200f})'>{look.Emblem(variant)}</g>");

    /// <summary>The home-screen button: the emblem on a glossy tile of the event's colours.</summary>
    public static Sprite Button(EventLook look) => Bake(look, "button", Doc(ButtonSize, ButtonSize, F($"""
        <rect x='8' y='14' width='240' height='236' rx='52' fill='{look.Dark}'/>
        <rect x='8' y='6' width='240' height='230' rx='52' fill='url(#b)' stroke='{look.Dark}' stroke-width='6'/>
        <path d='M40 30 L216 30 Q232 30 232 50 L232 70 Q128 96 24 70 L24 50 Q24 30 40 30 Z' fill='#ffffff' opacity='0.28'/>
        {Emblem(look, 0, 38, 34, 180)}
        """), Vertical("b", look.Light, look.Main)), ButtonSize, ButtonSize);

    /// <summary>The backdrop card of the event's entry and panel: the event's sky over its ground, rounded.</summary>
    public static Sprite Background(EventLook look)
    {
        var (top, bottom) = look.StageSkies[0];
        var sparkles = string.Concat(Enumerable.Range(0, 10).Select(i =>
            F($"<circle cx='{(i * 137) % CardSize}' cy='{30 + (i * 71) % 200}' r='{3 + i % 4}' fill='#ffffff' opacity='0.4'/>")));
        return Bake(look, "background", Doc(CardSize, CardSize, F($"""
            <rect x='0' y='8' width='{CardSize}' height='{CardSize - 8}' rx='72' fill='{look.Dark}'/>
            <clipPath id='c'><rect x='6' y='4' width='{CardSize - 12}' height='{CardSize - 16}' rx='66'/></clipPath>
            <g clip-path='url(#c)'>
              <rect width='{CardSize}' height='{CardSize}' fill='url(#s)'/>
              {sparkles}
              {look.Ground(CardSize, CardSize)}
            </g>
            <rect x='6' y='4' width='{CardSize - 12}' height='{CardSize - 16}' rx='66' fill='none' stroke='{look.Dark}' stroke-width='8'/>
            """), Vertical("s", top, bottom)), CardSize, CardSize);
    }

    /// <summary>The mark over a completed stage: a green seal with a tick, ringed in the event's accent.</summary>
    public static Sprite Completed(EventLook look) => Bake(look, "completed", Doc(MarkSize, MarkSize, F($"""
        <circle cx='64' cy='68' r='54' fill='#0f5a12'/>
        <circle cx='64' cy='62' r='54' fill='#3fc040' stroke='{look.Accent}' stroke-width='8'/>
        <path d='M36 64 L56 84 L94 44' fill='none' stroke='#0f5a12' stroke-width='22' stroke-linecap='round' stroke-linejoin='round'/>
        <path d='M36 64 L56 84 L94 44' fill='none' stroke='#ffffff' stroke-width='12' stroke-linecap='round' stroke-linejoin='round'/>
        """)), MarkSize, MarkSize);

    /// <summary>A close cross on a red disc rimmed in the event's dark colour.</summary>
    public static Sprite CloseCross(EventLook look) => Bake(look, "close", Doc(MarkSize, MarkSize, F($"""
        <circle cx='64' cy='66' r='52' fill='{look.Dark}'/>
        <circle cx='64' cy='62' r='50' fill='#e0402a' stroke='{look.Dark}' stroke-width='6'/>
        <path d='M44 42 L84 82 M84 42 L44 82' stroke='#ffffff' stroke-width='14' stroke-linecap='round'/>
        """)), MarkSize, MarkSize);

    /// <summary>A stage cell's frame: a thick rounded border of the event's colours, drawn sliced.</summary>
    public static Sprite LevelFrame(EventLook look) => Bake(look, "frame", Doc(FrameWidth, FrameHeight, F($"""
        <rect x='6' y='10' width='228' height='226' rx='44' fill='{look.Dark}'/>
        <rect x='6' y='4' width='228' height='226' rx='44' fill='url(#f)'/>
        <rect x='26' y='24' width='188' height='186' rx='28' fill='{look.Dark}' opacity='0.55'/>
        <path d='M40 12 L200 12 Q224 12 226 34 L14 34 Q16 12 40 12 Z' fill='#ffffff' opacity='0.3'/>
        """), Vertical("f", look.Light, look.Main)), FrameWidth, FrameHeight, FrameBorder);

    /// <summary>The glossy green play pill with a triangle, lipped in the event's dark colour.</summary>
    public static Sprite PlayButton(EventLook look) => Bake(look, "play", Doc(PlayWidth, PlayHeight, F($"""
        <rect x='4' y='14' width='312' height='110' rx='55' fill='#1a6e12'/>
        <rect x='4' y='4' width='312' height='110' rx='55' fill='url(#p)' stroke='{look.Dark}' stroke-width='5'/>
        <rect x='30' y='14' width='260' height='30' rx='15' fill='#ffffff' opacity='0.35'/>
        """), Vertical("p", "#9cf05a", "#3fb828")), PlayWidth, PlayHeight, PlayBorder);

    /// <summary>The scroll indicator's dot in the event's accent.</summary>
    public static Sprite Indicator(EventLook look) => Bake(look, "indicator", Doc(DotSize, DotSize, F($"""
        <circle cx='24' cy='24' r='18' fill='{look.Accent}' stroke='{look.Dark}' stroke-width='5'/>
        <circle cx='19' cy='18' r='5' fill='#ffffff' opacity='0.7'/>
        """)), DotSize, DotSize);

    /// <summary>The empty ring a scroll indicator dot sits in.</summary>
    public static Sprite IndicatorFrame(EventLook look) => Bake(look, "indicator.frame", Doc(DotSize, DotSize, F($"""
        <circle cx='24' cy='24' r='19' fill='{look.Dark}' fill-opacity='0.45' stroke='#ffffff' stroke-width='4'/>
        """)), DotSize, DotSize);

    /// <summary>The pop-up's picture: the emblem large in front of the first stage's sky and ground.</summary>
    public static Sprite PopUp(EventLook look)
    {
        var (top, bottom) = look.StageSkies[1];
        return Bake(look, "popup", Doc(PopUpWidth, PopUpHeight, F($"""
            <clipPath id='c'><rect x='6' y='6' width='588' height='368' rx='40'/></clipPath>
            <g clip-path='url(#c)'>
              <rect width='{PopUpWidth}' height='{PopUpHeight}' fill='url(#s)'/>
              {look.Ground(PopUpWidth, PopUpHeight)}
              {Rays(PopUpWidth / 2, PopUpHeight / 2, 420, "#ffffff", 0.12f)}
              {Emblem(look, 1, 170, 30, 260)}
            </g>
            <rect x='6' y='6' width='588' height='368' rx='40' fill='none' stroke='{look.Dark}' stroke-width='10'/>
            """), Vertical("s", top, bottom)), PopUpWidth, PopUpHeight);
    }

    /// <summary>The pop-up's panel behind its picture: a deep rounded card, drawn sliced.</summary>
    public static Sprite PopUpMask(EventLook look) => Bake(look, "popup.mask", Doc(PanelWidth, PanelHeight, F($"""
        <rect x='6' y='14' width='308' height='300' rx='64' fill='{look.Dark}'/>
        <rect x='6' y='6' width='308' height='300' rx='64' fill='url(#m)' stroke='{look.Dark}' stroke-width='8'/>
        <rect x='30' y='20' width='260' height='40' rx='20' fill='#ffffff' opacity='0.25'/>
        """), Vertical("m", look.Main, look.Dark)), PanelWidth, PanelHeight, PanelBorder);

    /// <summary>The pop-up's backdrop: rays of the event's colours from the middle of the screen.</summary>
    public static Sprite PopUpBackground(EventLook look) => Bake(look, "popup.background", Doc(BackWidth, BackHeight, F($"""
        <rect width='{BackWidth}' height='{BackHeight}' fill='url(#r)'/>
        {Rays(BackWidth / 2, BackHeight / 2, 900, look.Light, 0.16f)}
        """), F($"<radialGradient id='r' cx='0.5' cy='0.5' r='0.7'><stop offset='0' stop-color='{look.Main}' stop-opacity='0.96'/><stop offset='1' stop-color='{look.Dark}' stop-opacity='0.98'/></radialGradient>")),
        BackWidth, BackHeight, density: 0.5f);

    /// <summary>The picture of one stage cell: the emblem under that stage's sky, which darkens as the stages go on.</summary>
    public static Sprite Stage(EventLook look, int stage)
    {
        var (top, bottom) = look.StageSkies[stage];
        var stars = string.Concat(Enumerable.Range(0, stage).Select(i =>
            F($"<circle cx='{30 + (i * 97) % 300}' cy='{24 + (i * 41) % 90}' r='{3 + i % 3}' fill='#ffffff' opacity='0.6'/>")));
        return Bake(look, "stage." + stage.ToString(CultureInfo.InvariantCulture), Doc(CellWidth, CellHeight, F($"""
            <clipPath id='c'><rect x='4' y='4' width='352' height='292' rx='34'/></clipPath>
            <g clip-path='url(#c)'>
              <rect width='{CellWidth}' height='{CellHeight}' fill='url(#s)'/>
              {stars}
              {look.Ground(CellWidth, CellHeight)}
              {look.Props(stage, CellWidth, CellHeight)}
              {Emblem(look, stage, 80, 46, 200)}
            </g>
            """), Vertical("s", top, bottom)), CellWidth, CellHeight);
    }

    /// <summary>A star of the star rows, filled in the event's accent or left empty.</summary>
    public static Sprite Star(EventLook look, bool filled) => Bake(look, filled ? "star.filled" : "star.empty", Doc(StarSize, StarSize, F($"""
        <path d='M48 8 L59 34 L88 36 L66 55 L73 84 L48 69 L23 84 L30 55 L8 36 L37 34 Z' fill='{(filled ? look.Accent : "#3a3f6e")}' fill-opacity='{(filled ? 1 : 0.55)}' stroke='{(filled ? "#8a4a00" : "#1a1f3a")}' stroke-width='6' stroke-linejoin='round'/>
        {(filled ? "<path d='M48 22 L54 38 M30 44 L42 44' stroke='#ffffff' stroke-width='5' stroke-linecap='round' opacity='0.8'/>" : "")}
        """)), StarSize, StarSize);

    /// <summary>Faint white rays from high in the middle of the screen, for a backdrop of any event.</summary>
    public static Sprite Sunburst() => new(Texture.FromSvg(Doc(BackWidth, BackHeight, F($"""
        {Rays(BackWidth / 2, BackHeight / 3, 1000, "#ffffff", 0.07f)}
        <circle cx='{BackWidth / 2}' cy='{BackHeight / 3}' r='220' fill='url(#g)'/>
        """), "<radialGradient id='g'><stop offset='0' stop-color='#ffffff' stop-opacity='0.22'/><stop offset='1' stop-color='#ffffff' stop-opacity='0'/></radialGradient>"),
        BackWidth, BackHeight, "event.sunburst"), density: 0.5f);

    static string Rays(int cx, int cy, int length, string colour, float opacity) =>
        string.Concat(Enumerable.Range(0, 12).Select(i =>
        {
            double a = i * Math.PI / 6, b = a + Math.PI / 14;
            return F($"<path d='M{cx} {cy} L{cx + length * Math.Cos(a):0} {cy + length * Math.Sin(a):0} L{cx + length * Math.Cos(b):0} {cy + length * Math.Sin(b):0} Z' fill='{colour}' opacity='{opacity}'/>");
        }));
}
