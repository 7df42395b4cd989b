/*
 * Draws one house picture per town item as SVG text, turns it into a sprite on first request and
 * keeps it for later ones. The item number picks both the colour pair and the outline, so an
 * item's picture is the same each time. TownPlot asks for it while building each plot.
 */
using System.Globalization;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Town;

/// <summary>Pictures of the town's buildings for the offer that pays one for a video: a house in that building's colours.</summary>
static class TownIcons
{
    /// <summary>
    /// Pixel size of the texture only; Svg writes its 256-unit drawing space as literals of its
    /// own.
    /// </summary>
    const int Size = 256;

    // Wall and roof colours, one pair a building, in item order.
    static readonly (string Wall, string Roof)[] Colours =
    [
        ("#ffedc7", "#e3424d"), ("#ffcc9e", "#fa8c26"), ("#f7f7ff", "#e3424d"), ("#a8edc7", "#47b34d"), ("#e65c52", "#45248f"),
        ("#ffbdcc", "#7d4ff2"), ("#add6ff", "#3373eb"), ("#d6c2ff", "#ff7d94"), ("#dbd6eb", "#1aa6b8"), ("#e65c52", "#f7f7ff"),
        ("#f7f7ff", "#ffbd0a"), ("#ffe885", "#fa8c26"), ("#7d4ff2", "#45248f"), ("#dbd6eb", "#ccd6ed"), ("#ffcc9e", "#1aa6b8"),
        ("#ff7d94", "#ffbd0a"), ("#dbd6eb", "#3373eb"), ("#ffbd0a", "#ff7d94"), ("#3859c7", "#8cccff"), ("#f7f7ff", "#ffbd0a"),
    ];

    /// <summary>
    /// Must stay below Colours: static fields initialise in textual order, and this one reads its
    /// length.
    /// </summary>
    static readonly Sprite?[] sprites = new Sprite?[Colours.Length];

    /// <summary>
    /// Draws only while the slot is null, so later calls return the same Sprite instance. An item
    /// outside the colour table throws on the array index.
    /// </summary>
    public static Sprite Building(int item) => sprites[item] ??= new Sprite(Texture.FromSvg(Svg(item), Size, Size, "town.icon." + item.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The remainder by five picks the roof: items 2 and 12 get the steep narrow one, item 10 the
    /// dome, but item 5 the wide pitched one, being below 10.
    /// </summary>
    static string Svg(int item)
    {
        var (wall, roof) = Colours[item];
        // Every fifth building is a tower, every other a dome, the rest a pitched roof.
        string top = (item % 5) switch
        {
            2 or 4 => $"""<path d="M52 60 L128 14 L204 60 Z" fill="{roof}" stroke="#122a6b" stroke-width="8" stroke-linejoin="round"/>""",
            0 when item >= 10 => $"""<path d="M64 64 A64 56 0 0 1 192 64 Z" fill="{roof}" stroke="#122a6b" stroke-width="8"/>""",
            _ => $"""<path d="M28 104 L128 28 L228 104 Z" fill="{roof}" stroke="#122a6b" stroke-width="8" stroke-linejoin="round"/>""",
        };
        // Repeats the roof's 2-or-4 test, so change both together: the narrow wall starts at y 56
        // under a roof ending at 60, the wide one at 100 under 104.
        string body = (item % 5) is 2 or 4
            ? $"""<rect x="64" y="56" width="128" height="172" rx="6" fill="{wall}" stroke="#122a6b" stroke-width="8"/>"""
            : $"""<rect x="44" y="100" width="168" height="128" rx="6" fill="{wall}" stroke="#122a6b" stroke-width="8"/>""";
        // Later shapes paint over earlier ones, so the roof follows the body to cover the wall's
        // top edge.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256" width="256" height="256">
              <ellipse cx="128" cy="234" rx="110" ry="14" fill="#45248f" opacity="0.35"/>
              {body}
              {top}
              <rect x="108" y="164" width="40" height="64" rx="4" fill="#94572f" stroke="#122a6b" stroke-width="6"/>
              <rect x="70" y="128" width="30" height="30" rx="3" fill="#8cccff" stroke="#122a6b" stroke-width="5"/>
              <rect x="156" y="128" width="30" height="30" rx="3" fill="#8cccff" stroke="#122a6b" stroke-width="5"/>
            </svg>
            """;
    }
}
