/*
 * Supplies the palettes and SVG fragments from which the pictures of the four events are drawn.
 * Each look binds its colours and six stage skies to three drawing methods, stored as delegates,
 * which EventPictures calls while it composes a document and bakes it to a texture. The methods
 * keep no state and return bare elements, so the caller must supply the svg root, the clip and the
 * placing. Emblems use a fixed 200-unit box, while grounds and props take the picture's size and
 * share a ground line at three fifths of its height.
 */
using System.Globalization;

namespace Fandrel.Content.Events.Records;

/// <summary>The looks of the four special events, by event number.</summary>
public static class EventLooks
{
    /// <summary>
    /// The skies are indexed by stage number, so there must be one pair for each stage name in the
    /// event's record. Pair 0 also colours the background card and pair 1 the pop-up.
    /// </summary>
    public static readonly EventLook Football = new("football", "#8ef07a", "#2fa84a", "#0f5a26", "#ffd23a",
        [("#7fd6ff", "#3f9be0"), ("#9ee3ff", "#57b0e8"), ("#ffd08a", "#f08a4a"), ("#ffb36b", "#d8576a"), ("#8a7ee8", "#3a3f9e"), ("#3a4fae", "#141f5a")],
        FootballEmblem, StripedField, Defenders);

    /// <summary>
    /// The first text becomes part of the texture names, as in "event.basketball.button", so it has
    /// to differ between looks.
    /// </summary>
    public static readonly EventLook Basketball = new("basketball", "#ffc27a", "#f07a1e", "#8a3a08", "#ffe14a",
        [("#c9a2ff", "#5a3ac2"), ("#a8b8ff", "#4a5ad8"), ("#ff9ec8", "#a03ab0"), ("#ffc27a", "#d0505a"), ("#7ee8e0", "#2c6fb8"), ("#4a3a9e", "#1a1450")],
        BasketballEmblem, Court, JumpPads);

    public static readonly EventLook Lighthouse = new("lighthouse", "#9ff0ff", "#1e9ad8", "#0a3f78", "#ffe36a",
        [("#a8eaff", "#4cb8f0"), ("#ffe2a8", "#f0a060"), ("#bff5e0", "#3fb8b0"), ("#8a9ab8", "#3f4f6e"), ("#3a6fae", "#0f2a5a"), ("#2a2f6e", "#0a0f30")],
        LighthouseEmblem, Sea, Gulls);

    public static readonly EventLook Halloween = new("halloween", "#c79aff", "#6a2fb8", "#2a0f4a", "#ff8a1e",
        [("#6a4ab8", "#2a1a5a"), ("#8a3a9e", "#2a0f4a"), ("#3a4a8a", "#101a3a"), ("#5a2a6e", "#1a0a2a"), ("#7a3a3a", "#2a0a1a"), ("#2a1a4a", "#05030f")],
        HalloweenEmblem, Graves, Ghosts);

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the four fields;
    /// above them it would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<EventLook> All = [Football, Basketball, Lighthouse, Halloween];

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied.
    /// Under a culture with decimal commas, 0.25 would become "0,25", which SVG does not read as
    /// one number.
    /// </summary>
    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The variant turns only the ball, about its own centre (90, 130): -30 degrees at variant 0,
    /// -10 at variant 5. The posts stand outside the turned group and come first, so the ball
    /// covers them where they meet.
    /// </summary>
    static string FootballEmblem(int variant) => F($"""
        <g stroke='#5a3a00' stroke-width='6' stroke-linecap='round' fill='none'>
          <path d='M150 30 L150 110 M118 30 L118 8 M182 30 L182 8 M118 30 L182 30' stroke='#ffd23a' stroke-width='9'/>
        </g>
        <g transform='rotate({-30 + variant * 4} 90 130)'>
          <ellipse cx='90' cy='130' rx='64' ry='40' fill='#a0521e' stroke='#4a2206' stroke-width='7'/>
          <path d='M40 118 Q90 96 140 118' fill='none' stroke='#d0884a' stroke-width='6' stroke-linecap='round' opacity='0.7'/>
          <path d='M62 130 L118 130' stroke='#ffffff' stroke-width='6' stroke-linecap='round'/>
          <path d='M72 120 L72 140 M84 120 L84 140 M96 120 L96 140 M108 120 L108 140' stroke='#ffffff' stroke-width='5' stroke-linecap='round'/>
          <path d='M30 130 Q34 112 44 104 M150 130 Q146 112 136 104' stroke='#ffffff' stroke-width='5' fill='none' stroke-linecap='round'/>
        </g>
        """);

    /// <summary>
    /// The variant slides the ball 3 units to the right per step while the hoop stays put. At
    /// variant 5 its outline reaches about x = 157, still inside the 200-unit box.
    /// </summary>
    static string BasketballEmblem(int variant) => F($"""
        <rect x='118' y='6' width='74' height='54' rx='6' fill='#ffffff' stroke='#3a3f6e' stroke-width='5'/>
        <rect x='140' y='26' width='30' height='22' fill='none' stroke='#e0402a' stroke-width='4'/>
        <path d='M130 60 L180 60' stroke='#e0402a' stroke-width='7' stroke-linecap='round'/>
        <path d='M134 62 L142 92 L168 92 L176 62 M146 62 L150 92 M160 62 L158 92' stroke='#ffffff' stroke-width='3' fill='none'/>
        <g transform='translate({variant * 3} 0)'>
          <circle cx='80' cy='128' r='58' fill='#f07a1e' stroke='#5a2206' stroke-width='7'/>
          <path d='M22 128 L138 128 M80 70 L80 186' stroke='#3a1404' stroke-width='5'/>
          <path d='M40 86 Q66 128 40 170 M120 86 Q94 128 120 170' stroke='#3a1404' stroke-width='5' fill='none'/>
          <path d='M44 100 Q56 84 76 80' stroke='#ffc27a' stroke-width='7' fill='none' stroke-linecap='round' opacity='0.8'/>
        </g>
        """);

    /// <summary>
    /// Both beams narrow as the variant grows: their outer edge runs from y = 8 to 66 at variant 0
    /// and from 28 to 56 at variant 5. From variant 10 the two ends would cross. The beams are
    /// drawn first so that the lamp room hides the point where they meet.
    /// </summary>
    static string LighthouseEmblem(int variant) => F($"""
        <path d='M100 42 L10 {8 + variant * 4} L10 {66 - variant * 2} Z' fill='#fff6a8' opacity='0.55'/>
        <path d='M100 42 L190 {66 - variant * 2} L190 {8 + variant * 4} Z' fill='#fff6a8' opacity='0.55'/>
        <path d='M82 58 L118 58 L128 176 L72 176 Z' fill='#ffffff' stroke='#5a1a1a' stroke-width='5' stroke-linejoin='round'/>
        <path d='M80 84 L120 84 L122 106 L78 106 Z M76 130 L124 130 L126 152 L74 152 Z' fill='#e0402a'/>
        <rect x='84' y='28' width='32' height='30' rx='4' fill='#ffe36a' stroke='#5a1a1a' stroke-width='5'/>
        <path d='M78 28 L100 10 L122 28 Z' fill='#e0402a' stroke='#5a1a1a' stroke-width='5' stroke-linejoin='round'/>
        <path d='M0 178 Q25 164 50 178 T100 178 T150 178 T200 178 L200 200 L0 200 Z' fill='#1e9ad8' stroke='#0a3f78' stroke-width='4'/>
        """);

    /// <summary>
    /// The variant only deepens the shadow disc over the moon, from opacity 0.15 at variant 0 to
    /// 0.65 at variant 5.
    /// </summary>
    static string HalloweenEmblem(int variant) => F($"""
        <circle cx='160' cy='40' r='30' fill='#fff2b8'/>
        <circle cx='172' cy='32' r='26' fill='#2a1a5a' opacity='{0.15 + variant * 0.1}'/>
        <path d='M30 40 q10 -12 20 0 q10 -12 20 0 q-10 4 -20 14 q-10 -10 -20 -14 Z' fill='#1a0a2a'/>
        <path d='M98 70 Q102 52 114 46' stroke='#3a6e1a' stroke-width='9' fill='none' stroke-linecap='round'/>
        <ellipse cx='100' cy='130' rx='78' ry='60' fill='#ff8a1e' stroke='#6a2a00' stroke-width='7'/>
        <path d='M70 74 Q60 130 70 186 M130 74 Q140 130 130 186 M100 70 L100 190' stroke='#c85a0a' stroke-width='5' fill='none'/>
        <path d='M62 112 L82 96 L92 118 Z M138 112 L118 96 L108 118 Z' fill='#3a1400'/>
        <path d='M60 146 L72 140 L80 152 L92 140 L100 152 L108 140 L120 152 L128 140 L140 146 Q100 176 60 146 Z' fill='#3a1400'/>
        <path d='M48 104 Q52 90 64 84' stroke='#ffc27a' stroke-width='6' fill='none' stroke-linecap='round' opacity='0.8'/>
        """);

    static string StripedField(int w, int h)
    {
        // With h = 300 the ground starts at 180 and each stripe is 20 high. Integer division can
        // leave a few rows bare: h = 400 gives stripes of 26 that end at 396, which the background
        // card's clip, ending at 388, hides.
        int top = h * 3 / 5, stripe = (h - top) / 6;
        var stripes = string.Concat(Enumerable.Range(0, 6).Select(i =>
            F($"<rect x='0' y='{top + i * stripe}' width='{w}' height='{stripe}' fill='{(i % 2 == 0 ? "#2fa84a" : "#3fc05a")}'/>")));
        // The white line lies on the join of the third and fourth stripes and comes after them, or
        // they would paint over it.
        return F($"{stripes}<path d='M0 {top + stripe * 3} L{w} {top + stripe * 3}' stroke='#ffffff' stroke-width='6' opacity='0.8'/>");
    }

    static string Court(int w, int h)
    {
        int top = h * 3 / 5;
        // The floor lines sit at fixed depths of 30 and 90, so the ground must be deeper than 90;
        // a stage cell 300 high has 120. The ellipse scales with the picture instead.
        return F($"""
            <rect x='0' y='{top}' width='{w}' height='{h - top}' fill='#d98a4a'/>
            <path d='M0 {top + 30} L{w} {top + 30} M0 {top + 90} L{w} {top + 90}' stroke='#b86a2a' stroke-width='3'/>
            <ellipse cx='{w / 2}' cy='{top + (h - top) / 2}' rx='{w / 4}' ry='{(h - top) / 4}' fill='none' stroke='#ffffff' stroke-width='6' opacity='0.85'/>
            """);
    }

    static string Sea(int w, int h)
    {
        int top = h * 3 / 5;
        // Each T mirrors the control point before it, so one Q starts a wave of alternating crests
        // and troughs, a quarter of the width each. The dark band is measured up from h, so
        // rounding leaves no gap at the bottom edge.
        return F($"""
            <rect x='0' y='{top}' width='{w}' height='{h - top}' fill='#1e9ad8'/>
            <path d='M0 {top + 20} Q{w / 8} {top} {w / 4} {top + 20} T{w / 2} {top + 20} T{w * 3 / 4} {top + 20} T{w} {top + 20}' fill='none' stroke='#9ff0ff' stroke-width='6'/>
            <path d='M0 {top + 70} Q{w / 8} {top + 50} {w / 4} {top + 70} T{w / 2} {top + 70} T{w * 3 / 4} {top + 70} T{w} {top + 70}' fill='none' stroke='#5fc8f0' stroke-width='5'/>
            <rect x='0' y='{h - (h - top) / 3}' width='{w}' height='{(h - top) / 3}' fill='#0a3f78' opacity='0.6'/>
            """);
    }

    static string Graves(int w, int h)
    {
        int top = h * 3 / 5;
        // Stones stand at the middle of four equal columns: 45, 135, 225 and 315 for w = 360.
        // Their feet reach 8 below the ground line.
        var stones = string.Concat(Enumerable.Range(0, 4).Select(i =>
            F($"<path d='M{w * (i * 2 + 1) / 8 - 18} {top + 8} L{w * (i * 2 + 1) / 8 - 18} {top - 24} Q{w * (i * 2 + 1) / 8} {top - 46} {w * (i * 2 + 1) / 8 + 18} {top - 24} L{w * (i * 2 + 1) / 8 + 18} {top + 8} Z' fill='#6a6a8a' stroke='#1a1a2a' stroke-width='4'/>")));
        // The ground follows the stones so that it buries their feet. The curve's control point is
        // 20 above the line, which lifts the mound by 10 at its middle.
        return F($"{stones}<rect x='0' y='{top}' width='{w}' height='{h - top}' fill='#2a3a1a'/><path d='M0 {top} Q{w / 2} {top - 20} {w} {top}' fill='#3a4a2a'/>");
    }

    // Stage props stand on the ground line (three fifths down) or fly above it, spread across the picture.
    static float Across(int i, int count, int w) => w * (i + 0.5f) / count;

    /// <summary>
    /// One figure per stage number, so stage 0 yields an empty string.
    /// </summary>
    static string Defenders(int stage, int w, int h) => string.Concat(Enumerable.Range(0, stage).Select(i =>
    {
        // Odd figures stand 14 lower, which staggers the row: y is 206 or 220 for h = 300.
        float x = Across(i, stage, w), y = h * 3 / 5f + 26 + (i % 2) * 14;
        return F($"""
            <g transform='translate({x} {y}) scale(0.8)'>
              <rect x='-14' y='-30' width='28' height='34' rx='10' fill='#e0402a' stroke='#5a1a1a' stroke-width='4'/>
              <circle cx='0' cy='-42' r='13' fill='#f2c28a' stroke='#5a1a1a' stroke-width='4'/>
              <path d='M-13 -46 Q0 -62 13 -46 Z' fill='#e0402a' stroke='#5a1a1a' stroke-width='3'/>
              <path d='M-8 4 L-10 18 M8 4 L10 18' stroke='#1a1a3a' stroke-width='6' stroke-linecap='round'/>
            </g>
            """);
    }));

    static string JumpPads(int stage, int w, int h) => string.Concat(Enumerable.Range(0, stage).Select(i =>
    {
        float x = Across(i, stage, w), y = h * 3 / 5f + 30 + (i % 2) * 16;
        // Painting order matters: the pad covers the top of the spring and the base covers its
        // foot.
        return F($"""
            <g transform='translate({x} {y})'>
              <path d='M-18 0 L18 -6 L-18 -12 L18 -18' fill='none' stroke='#8a8a9a' stroke-width='4'/>
              <ellipse cx='0' cy='-20' rx='26' ry='8' fill='#ffe14a' stroke='#8a4a00' stroke-width='4'/>
              <ellipse cx='0' cy='2' rx='22' ry='6' fill='#3a3f6e'/>
            </g>
            """);
    }));

    /// <summary>
    /// Unlike the other props, this draws one more than the stage number, so stage 0 already has a
    /// gull. From stage 3 it also adds as many bubbles as the stage number, in three heights near
    /// the bottom edge.
    /// </summary>
    static string Gulls(int stage, int w, int h) => string.Concat(Enumerable.Range(0, stage + 1).Select(i =>
    {
        // The remainder scatters the heights without randomness, so a picture is the same on each
        // run. For h = 300 the first gulls fly at 50, 87, 64 and 101, staying above the ground
        // line at 180. A height under 5 would divide by zero.
        float x = Across(i, stage + 1, w), y = h / 6f + (i * 37) % (h / 5);
        return F($"<path d='M{x - 16} {y} Q{x - 8} {y - 10} {x} {y} Q{x + 8} {y - 10} {x + 16} {y}' fill='none' stroke='#ffffff' stroke-width='4' stroke-linecap='round'/>");
    })) + (stage >= 3 ? string.Concat(Enumerable.Range(0, stage).Select(i =>
        F($"<circle cx='{Across(i, stage, w)}' cy='{h - 20 - (i % 3) * 14}' r='{5 + i % 3}' fill='none' stroke='#bff5ff' stroke-width='3'/>"))) : "");

    static string Ghosts(int stage, int w, int h) => string.Concat(Enumerable.Range(0, stage).Select(i =>
    {
        // Ghosts hover at 75 or 105 for h = 300, clear of the ground at 180.
        float x = Across(i, stage, w), y = h / 4f + (i % 2) * 30;
        // Opacity is set on the group, so body and eyes fade as one shape.
        return F($"""
            <g transform='translate({x} {y}) scale(0.7)' opacity='0.9'>
              <path d='M-20 20 L-20 -4 Q-20 -28 0 -28 Q20 -28 20 -4 L20 20 L12 14 L4 20 L-4 14 L-12 20 Z' fill='#f4f0ff' stroke='#3a2a5a' stroke-width='4'/>
              <circle cx='-7' cy='-8' r='4' fill='#1a0a2a'/><circle cx='7' cy='-8' r='4' fill='#1a0a2a'/>
            </g>
            """);
    }));
}
