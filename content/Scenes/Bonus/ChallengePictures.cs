/*
 * Draws each challenge track as an SVG and turns it into a sprite, so the picture follows the
 * track's own gate data. All walks ChallengeTracks.All in order and passes each track with its
 * index to Svg, which takes the sky and the sun's place from the index and the gate bars from the
 * rows. Nothing is kept here, so each call draws the whole set again.
 */
using System.Globalization;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Bonus;

/// <summary>
/// The offer pop-up's picture of each challenge track: the banknote roll on a road that winds through the track's
/// gate colours, on a sky of its own.
/// </summary>
public static class ChallengePictures
{
    const int Width = 480, Height = 300;

    /// <summary>
    /// Picked by track index and wrapped round: indices 0 to 6 get a sky each, and index 7 would
    /// share the first.
    /// </summary>
    static readonly (string Top, string Bottom)[] Skies =
    [
        ("#5fd0ff", "#2a6fd8"), ("#ffb85c", "#e0527a"), ("#8be28b", "#2f8f6a"), ("#c9a2ff", "#5a3ac2"),
        ("#ffd86b", "#f07b2a"), ("#7ee8e0", "#2c7fb8"), ("#ff8fb1", "#7a2f9e"),
    ];

    /// <summary>One picture for each of the challenge tracks, in their order.</summary>
    public static IReadOnlyList<Sprite> All() =>
        [.. ChallengeTracks.All.Select((track, i) => new Sprite(Texture.FromSvg(Svg(track, i), Width, Height, "challenge.picture." + i.ToString(CultureInfo.InvariantCulture))))];

    static string Svg(ChallengeTrack track, int index)
    {
        var (top, bottom) = Skies[index % Skies.Length];
        // Only the first four rows are drawn, the earliest lowest and widest, so the later ones
        // seem farther up the road.
        var gates = string.Concat(track.Rows.Take(4).Select((row, i) =>
        {
            // Row 0 gives y 150, w 120, x 180, so its bars span 180 to 238 and 242 to 300; row 3
            // gives y 72, w 54, x 213.
            float y = 150 - i * 26f, w = 120 - i * 22f, x = 240 - w / 2;
            // Blue marks sums and products; differences, quotients and percentages are red.
            string left = row.Left.Sign is Game.Sign.sum or Game.Sign.multiply ? "#3aa0ff" : "#ff4d64";
            string right = row.Right.Sign is Game.Sign.sum or Game.Sign.multiply ? "#3aa0ff" : "#ff4d64";
            return string.Create(CultureInfo.InvariantCulture,
                $"<rect x='{x}' y='{y}' width='{w / 2 - 2}' height='{22 - i * 3}' rx='3' fill='{left}' fill-opacity='0.8'/>" +
                $"<rect x='{240 + 2}' y='{y}' width='{w / 2 - 2}' height='{22 - i * 3}' rx='3' fill='{right}' fill-opacity='0.8'/>");
        }));
        // SVG paints in document order, so the gates must follow the road and the roll must come
        // last.
        return string.Create(CultureInfo.InvariantCulture, $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='{Width}' height='{Height}' viewBox='0 0 {Width} {Height}'>
              <defs>
                <linearGradient id='sky' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{top}'/><stop offset='1' stop-color='{bottom}'/></linearGradient>
                <linearGradient id='note' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#9be89a'/><stop offset='0.5' stop-color='#3fae55'/><stop offset='1' stop-color='#1f6e3a'/></linearGradient>
              </defs>
              <rect width='{Width}' height='{Height}' rx='28' fill='url(#sky)'/>
              <circle cx='{60 + index * 50}' cy='60' r='26' fill='#fff6c8' fill-opacity='0.7'/>
              <path d='M200 80 L280 80 L420 300 L60 300 Z' fill='#5b5f9e'/>
              <path d='M236 80 L244 80 L250 300 L230 300 Z' fill='#ffffff' fill-opacity='0.6'/>
              {gates}
              <path d='M200 300 L280 300 L268 236 L212 236 Z' fill='#6fd27a' fill-opacity='0.9'/>
              <rect x='170' y='196' width='140' height='52' rx='26' fill='url(#note)' stroke='#124a26' stroke-width='5'/>
              <rect x='200' y='210' width='80' height='24' rx='8' fill='#c9f2c0' stroke='#124a26' stroke-width='3'/>
              <text x='240' y='230' font-family='sans-serif' font-weight='bold' font-size='20' text-anchor='middle' fill='#124a26'>$</text>
            </svg>
            """);
    }
}
