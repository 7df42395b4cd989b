/*
 * Builds the fixed table of 28 skin designs as plain data; no mesh or texture is made here. The
 * first read of All runs the Designs iterator once, sorts what it yields and keeps the array. Each
 * design is put together from small helpers that return outlines or emblem parts, which SkinMeshes
 * later sorts into metal, painted and glowing meshes on both faces. Shape coordinates are measured
 * from the coin's centre on a coin one unit across, with y up, while bands use fractions of the
 * outline from 0 at the centre to 1 at the edge. Emblem helpers that take a size scale their
 * shapes by it, so one drawing can serve several coins of a skin.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using static Fandrel.Content.Skins.CoinShapes;
using static Fandrel.Content.Skins.SkinMetals;

namespace Fandrel.Content.Skins;

/// <summary>
/// Every skin's design, ids 0 to 27. Each has its own outline, metal and emblems; the 5, 25 and 50 of a skin share
/// its look and grow richer with their value, and the later families (sweet, epic, special) have more to show.
/// </summary>
public static class SkinDesigns
{
    /// <summary>
    /// Widths in metres. SkinCoins scales the one-unit mesh by them and also takes the trigger box
    /// and the agent's radius from them (0.28 gives a radius of 0.14), so a change here alters how
    /// coins collide and crowd as well as how they look.
    /// </summary>
    const float Across5 = 0.22f, Across25 = 0.25f, Across50 = 0.28f;

    /// <summary>The designs indexed by id.</summary>
    public static IReadOnlyList<SkinDesign> All => all.Value;

    /// <summary>
    /// The sort is needed because Designs yields by family, not by id (14 comes before 3). SkinList
    /// uses position 0 for the classic picture and appends the rest in order, so ids must run from
    /// 0 without gaps or repeats for a position to equal its id.
    /// </summary>
    static readonly Lazy<SkinDesign[]> all = new(() => [.. Designs().OrderBy(d => d.Id)]);

    /// <summary>
    /// The order 5, 25, 50 must hold, because SkinCoins pairs each look with its value by index.
    /// Only the 50 asks for the inner ring in the body's relief, and Classic, for one, cuts its
    /// star from 0.25 on the 25 to 0.19 on the 50.
    /// </summary>
    static CoinLook[] Coins(Metal m5, Metal m25, Metal m50, EmblemPart[] e5, EmblemPart[] e25, EmblemPart[] e50) =>
    [
        new(m5, Across5, e5),
        new(m25, Across25, e25),
        new(m50, Across50, e50, InnerRing: true),
    ];

    /// <summary>
    /// For skins whose three coins share one metal, so that only size, inner ring and emblem tell
    /// them apart.
    /// </summary>
    static CoinLook[] Coins(Metal m, EmblemPart[] e5, EmblemPart[] e25, EmblemPart[] e50) => Coins(m, m, m, e5, e25, e50);

    /// <summary>
    /// The null colour is what sends the part into the metal mesh, where SkinMeshes raises it as a
    /// pyramid instead of a flat-topped block.
    /// </summary>
    static EmblemPart Struck(Vector2[] shape, float rise = 0.03f) => new(shape, null, rise);

    /// <summary>
    /// A colour sends the part to the painted mesh, extruded with that colour on its vertices, so
    /// any number of colours share one material.
    /// </summary>
    static EmblemPart Paint(Vector2[] shape, Color colour, float rise = 0.02f) => new(shape, colour, rise);

    /// <summary>
    /// Glows counts only together with a colour: SkinMeshes tests for a missing colour first and
    /// would put such a part in the metal.
    /// </summary>
    static EmblemPart Glow(Vector2[] shape, Color colour, float rise = 0.02f) => new(shape, colour, rise, Glows: true);

    /// <summary>
    /// Takes parts one by one or a ready array. An array from a helper such as Snowflake passes
    /// straight through as the whole emblem, but mixing it with single parts needs a spread inside
    /// brackets.
    /// </summary>
    static EmblemPart[] Parts(params EmblemPart[] parts) => parts;

    /// <summary>
    /// Within a skin the emblems are given in the order 5, 25, 50. Shaped parts start from the same
    /// height on the face, so where two overlap the one with the larger rise is seen: overlapping
    /// layers need different rises, as with Cogwork's ink disc at 0.04 over its star at 0.03.
    /// </summary>
    static IEnumerable<SkinDesign> Designs()
    {
        // Cool: struck metals with sharp outlines.
        yield return new(0, "Classic", SkinType.cool, CoinOutline.Round, Coins(Silver, Gold, Gold,
            Parts(Struck(Disc(0, 0, 0.16f), 0.028f)),
            Parts(Struck(Star(0, 0, 5, 0.25f, 0.11f))),
            Parts(Struck(Star(0, 0, 5, 0.19f, 0.085f)))));
        yield return new(1, "Emerald", SkinType.cool, CoinOutline.Hexagon, Coins(Mint, Emerald, Emerald,
            Parts(Struck(Star(0, 0, 6, 0.13f, 0.07f))),
            Parts(Struck(Leaf(0, 0, 0.46f, 0.24f)), Struck(Bar(0, -0.02f, 0.022f, 0.34f), 0.04f)),
            Parts(Struck(Leaf(0, 0.02f, 0.36f, 0.18f)), Struck(Leaf(-0.1f, -0.05f, 0.26f, 0.13f, 45)), Struck(Leaf(0.1f, -0.05f, 0.26f, 0.13f, -45)))));
        // Faceting is applied to the metal mesh only, so the 25's struck snowflake is cut flat
        // along with the body, while the 50's Snow-coloured one is in the painted mesh and is left
        // as built.
        yield return new(14, "Frost", SkinType.cool, CoinOutline.Octagon, Coins(Ice,
            Parts(Struck(Star(0, 0, 6, 0.14f, 0.05f))),
            Parts(Snowflake(0.26f, null)),
            Parts(Snowflake(0.2f, Snow))), Faceted: true);
        yield return new(3, "Cogwork", SkinType.cool, CoinOutline.Gear, Coins(Bronze, Copper, Copper,
            Parts(Struck(Disc(0, 0, 0.15f, 24))),
            Parts(Struck(Star(0, 0, 8, 0.25f, 0.19f)), Paint(Disc(0, 0, 0.08f), Ink, 0.04f)),
            Parts(Struck(Star(0, 0, 8, 0.2f, 0.15f)), Paint(Disc(0, 0, 0.06f), Ink, 0.04f),
                Struck(Disc(0.27f, 0, 0.03f)), Struck(Disc(-0.27f, 0, 0.03f)), Struck(Disc(0, 0.27f, 0.03f)), Struck(Disc(0, -0.27f, 0.03f)))));
        // The band's 0.74 to 0.78 are fractions of the outline, so on this round coin it lies
        // about 0.37 to 0.39 from the centre, outside the bolt, which reaches 0.28 × 0.85 = 0.24
        // downwards.
        yield return new(4, "Thunder", SkinType.cool, CoinOutline.Round, Coins(Obsidian,
            Parts(Bolt(0.7f, null)),
            Parts(Bolt(1f, Yellow)),
            Parts([.. Bolt(0.85f, Yellow), EmblemPart.Band(0.74f, 0.78f, Orange)])));
        yield return new(5, "Sapphire", SkinType.cool, CoinOutline.Squircle, Coins(Ice, Sapphire, Sapphire,
            Parts(Struck(Gem(0.6f))),
            Parts(Struck(Gem(1f), 0.04f)),
            Parts(Paint(Gem(0.8f), Sky, 0.035f), Paint(Star(0.2f, 0.2f, 4, 0.07f, 0.02f), White), Paint(Star(-0.21f, -0.17f, 4, 0.05f, 0.015f), White))));

        // Sweet: soft outlines and painted colours.
        yield return new(15, "Lollipop", SkinType.sweet, CoinOutline.Scalloped, Coins(Candy,
            Parts(EmblemPart.Band(0.3f, 0.5f, White)),
            Parts(EmblemPart.Band(0.52f, 0.66f, White), EmblemPart.Band(0.2f, 0.36f, White)),
            Parts(EmblemPart.Band(0.3f, 0.42f, White), Paint(Star(0, 0, 5, 0.11f, 0.05f), White, 0.03f))), Spacing: 1.02f);
        yield return new(7, "Sweetheart", SkinType.sweet, CoinOutline.Heart, Coins(RoseGold,
            Parts(Struck(Heart(0, 0.01f, 0.3f))),
            Parts(Paint(Heart(0, 0.01f, 0.42f), Red, 0.03f)),
            Parts(Paint(Heart(0, 0.02f, 0.32f), Cherry, 0.03f), Paint(Heart(-0.2f, 0.17f, 0.1f), Pink), Paint(Heart(0.2f, 0.17f, 0.1f), Pink))), Spacing: 1.05f);
        // On a donut a band becomes icing over the dough, and only its colour is used: the 0.3,
        // the 1 and the rise have no effect. With a painted body and no struck parts, the Gold
        // metal has no surface to cover.
        yield return new(8, "Donut", SkinType.sweet, CoinOutline.Round, Coins(Gold,
            Parts(EmblemPart.Band(0.3f, 1f, Pink)),
            Parts([EmblemPart.Band(0.3f, 1f, Pink), .. Sprinkles(7, 1)]),
            Parts([EmblemPart.Band(0.3f, 1f, Chocolate), .. Sprinkles(10, 2)])), Spacing: 1.1f, BodyPaint: Dough, Donut: true);
        // The body paint moves the whole body into the painted mesh, tinted by the relief's
        // shading. The chips are painted too, so nothing is left for the Bronze to cover.
        yield return new(9, "Cookie", SkinType.sweet, CoinOutline.Beaded, Coins(Bronze,
            Chips(3), Chips(5), Chips(7)), BodyPaint: Cookie);
        yield return new(10, "Daisy", SkinType.sweet, CoinOutline.Flower, Coins(Pearl,
            Parts(Paint(Disc(0, 0, 0.11f), Yellow, 0.03f)),
            Parts(Paint(Disc(0, 0, 0.15f), Yellow, 0.03f), Paint(Disc(0, 0, 0.07f), Orange, 0.045f)),
            Parts([Paint(Disc(0, 0, 0.13f), Yellow, 0.03f), Paint(Disc(0, 0, 0.06f), Orange, 0.045f), .. Ring(5, 0.2f, 0.025f, Orange)])), Spacing: 1.04f, BodyPaint: White);
        yield return new(11, "Bubblegum", SkinType.sweet, CoinOutline.Round, Coins(Mint,
            Parts(Paint(Disc(0, 0, 0.1f), Pink, 0.03f)),
            Parts(Paint(Star(0, 0, 4, 0.24f, 0.07f), Pink, 0.03f), Paint(Disc(0.17f, 0.17f, 0.04f), White)),
            Parts(Paint(Star(0, 0, 4, 0.19f, 0.055f), Pink, 0.03f), Paint(Disc(0.15f, 0.12f, 0.035f), White), Paint(Disc(-0.14f, -0.13f, 0.025f), White), Paint(Disc(0.12f, -0.15f, 0.02f), White))));

        // Epic: precious metals, cut stones and glowing paint.
        yield return new(2, "Ruby", SkinType.epic, CoinOutline.Octagon, Coins(RoseGold, Ruby, Ruby,
            Parts(Struck(Gem(0.6f))),
            Parts(Struck(Gem(1f), 0.045f)),
            Parts(Struck(Gem(0.8f), 0.045f), Paint(Star(0.18f, 0.16f, 4, 0.06f, 0.015f), White))), Faceted: true);
        yield return new(6, "Royal", SkinType.epic, CoinOutline.Beaded, Coins(Amethyst,
            Parts(Struck(Star(0, 0, 4, 0.15f, 0.06f))),
            Crown(1f), Crown(0.82f)));
        // Bolt returns ordinary painted parts, so the 25 takes just the shapes of its two pieces
        // and wraps them again as glowing ones. The index 0 and 1 rely on Bolt returning exactly
        // its upper and lower piece.
        yield return new(12, "Neon", SkinType.epic, CoinOutline.Round, Coins(Neon,
            Parts(EmblemPart.Band(0.3f, 0.4f, Cyan, glows: true)),
            Parts(EmblemPart.Band(0.74f, 0.8f, Cyan, glows: true), Glow(Bolt(0.85f, Cyan)[0].Shape, Cyan), Glow(Bolt(0.85f, Cyan)[1].Shape, Cyan)),
            Parts(EmblemPart.Band(0.74f, 0.8f, Pink, glows: true), Glow(Star(0, 0, 5, 0.18f, 0.08f), Cyan, 0.03f))));
        yield return new(13, "Pirate", SkinType.epic, CoinOutline.Round, Coins(AntiqueGold,
            Parts(Paint(Bar(0, 0, 0.06f, 0.3f, 45), Snow), Paint(Bar(0, 0, 0.06f, 0.3f, -45), Snow)),
            Skull(1f), Skull(0.82f)));
        yield return new(16, "Lucky", SkinType.epic, CoinOutline.Clover, Coins(Jade,
            Parts(Struck(Disc(0, 0, 0.08f))),
            Parts(Paint(Star(0, 0, 5, 0.16f, 0.07f), Yellow, 0.03f)),
            Parts(Paint(Star(0, 0, 5, 0.13f, 0.055f), Yellow, 0.03f), Paint(Disc(0, 0, 0.035f), Orange, 0.04f))), Spacing: 1.04f);
        yield return new(17, "Moonlight", SkinType.epic, CoinOutline.Round, Coins(Navy, Pearl, Navy,
            Parts(Paint(Disc(0, 0, 0.1f), Snow, 0.03f)),
            Moon(1f, Navy.Base), Moon(0.82f, Navy.Base)));
        yield return new(18, "Sunburst", SkinType.epic, CoinOutline.Sunburst, Coins(Gold, Sunset, Sunset,
            Parts(Struck(Disc(0, 0, 0.13f))),
            Parts(Paint(Disc(0, 0, 0.19f, 28), Yellow, 0.03f), Paint(Disc(0, 0, 0.11f, 24), Orange, 0.04f)),
            Parts([Paint(Disc(0, 0, 0.15f, 28), Yellow, 0.03f), Paint(Disc(0, 0, 0.08f, 24), Orange, 0.04f), .. Ring(8, 0.2f, 0.022f, Yellow)])), Spacing: 1.04f);
        // Neighbouring bands share an edge, so no metal shows between them. The 50 fits six bands
        // of 0.07 between 0.47 and 0.05, where the 25 has four of 0.12; moving one edge means
        // moving its neighbour's too.
        yield return new(19, "Rainbow", SkinType.epic, CoinOutline.Round, Coins(Pearl,
            Parts(EmblemPart.Band(0.45f, 0.6f, Sky), EmblemPart.Band(0.3f, 0.45f, Pink)),
            Parts(EmblemPart.Band(0.56f, 0.68f, Red), EmblemPart.Band(0.44f, 0.56f, Yellow), EmblemPart.Band(0.32f, 0.44f, Lime), EmblemPart.Band(0.2f, 0.32f, Sky)),
            Parts(EmblemPart.Band(0.4f, 0.47f, Red), EmblemPart.Band(0.33f, 0.4f, Orange), EmblemPart.Band(0.26f, 0.33f, Yellow),
                EmblemPart.Band(0.19f, 0.26f, Lime), EmblemPart.Band(0.12f, 0.19f, Sky), EmblemPart.Band(0.05f, 0.12f, Violet))));
        yield return new(20, "Trophy", SkinType.epic, CoinOutline.Shield, Coins(Gold,
            Parts(Struck(Star(0, 0, 5, 0.14f, 0.06f))),
            Trophy(1f), Trophy(0.82f)));

        // Special: the events and seasons.
        yield return new(21, "Football", SkinType.special, CoinOutline.Oval, Coins(Bronze,
            Laces(2), Laces(3), Laces(4)), BodyPaint: Leather);
        yield return new(22, "Basketball", SkinType.special, CoinOutline.Round, Coins(Bronze,
            Seams(0.7f), Seams(1f), Seams(1f)), BodyPaint: Ball);
        yield return new(23, "Lighthouse", SkinType.special, CoinOutline.Round, Coins(Navy,
            Tower(0.7f, false), Tower(1f, true), Tower(0.85f, true)));
        yield return new(24, "Blossom", SkinType.special, CoinOutline.Blossom, Coins(Blush,
            Parts(Paint(Heart(0, 0, 0.18f), Red, 0.03f)),
            Parts([Paint(Heart(0, 0, 0.28f), Red, 0.03f), .. Ring(6, 0.24f, 0.025f, White)]),
            Parts([Paint(Heart(0, 0, 0.22f), Cherry, 0.03f), .. Ring(6, 0.19f, 0.02f, White)])), Spacing: 1.04f);
        yield return new(25, "Pumpkin", SkinType.special, CoinOutline.Pumpkin, Coins(Bronze,
            Face(0.7f), Face(1f), Face(0.9f)), Spacing: 1.04f, BodyPaint: SkinMetals.Pumpkin);
        yield return new(26, "Holly", SkinType.special, CoinOutline.Round, Coins(Gold,
            Parts(Paint(Disc(0, 0, 0.07f), Red, 0.035f)),
            HollySprig(1f), [.. HollySprig(0.82f), EmblemPart.Band(0.74f, 0.79f, Red)]));
        yield return new(27, "Galaxy", SkinType.special, CoinOutline.Round, Coins(Cosmic,
            Parts(Paint(Star(0, 0, 4, 0.15f, 0.04f), White, 0.03f)),
            Planet(1f), Planet(0.82f)));
    }

    /// <summary>Three crossed bars with a point at each end, meeting in a hexagon.</summary>
    static EmblemPart[] Snowflake(float size, Color? colour)
    {
        var parts = new List<EmblemPart>();
        // Each bar runs through the centre and is twice the size long, so three of them 60 degrees
        // apart make six arms.
        for (int i = 0; i < 3; i++)
            parts.Add(new(Bar(0, 0, size * 0.16f, size * 2f, i * 60), colour, 0.025f));
        for (int i = 0; i < 6; i++)
        {
            // Starts at the top and steps 60 degrees, which keeps the points on the arms. They sit
            // at 0.62 of an arm's length, about 0.16 from the centre for a size of 0.26.
            float a = MathF.PI / 2 + i * MathF.Tau / 6;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * size * 0.62f;
            parts.Add(new(Star(at.X, at.Y, 3, size * 0.22f, size * 0.07f, i * 60), colour, 0.025f));
        }
        // Rises 0.035 against the arms' 0.025, so it covers the place where the bars cross.
        parts.Add(new(Star(0, 0, 6, size * 0.3f, size * 0.22f), colour, 0.035f));
        return [.. parts];
    }

    /// <summary>
    /// A null colour gives a bolt struck in metal, any other a painted one. The upper piece ends at
    /// 0.02 and the lower begins at 0.05, so at full size they overlap by 0.03 and no gap opens
    /// between them.
    /// </summary>
    static EmblemPart[] Bolt(float size, Color? colour)
    {
        float s = size;
        Vector2[] upper = [new(-0.02f * s, 0.26f * s), new(0.13f * s, 0.26f * s), new(0.03f * s, 0.02f * s), new(-0.12f * s, 0.02f * s)];
        Vector2[] lower = [new(-0.07f * s, 0.05f * s), new(0.11f * s, 0.05f * s), new(-0.06f * s, -0.28f * s)];
        return [new(upper.Reverse().ToArray(), colour, 0.03f), new(lower, colour, 0.03f)];
    }

    /// <summary>
    /// Returns only the outline, leaving the caller to strike or paint it. At size 1 it is 0.44
    /// wide and 0.44 high, with its point at the bottom.
    /// </summary>
    static Vector2[] Gem(float size)
    {
        float s = size;
        Vector2[] gem = [new(-0.22f * s, 0.08f * s), new(-0.12f * s, 0.2f * s), new(0.12f * s, 0.2f * s), new(0.22f * s, 0.08f * s), new(0, -0.24f * s)];
        // The corners are listed clockwise from the left, so reversing them returns a
        // counter-clockwise outline.
        return [.. gem.Reverse()];
    }

    /// <summary>
    /// At full size the spikes start at -0.09, just under the bar's top edge at -0.08, and
    /// neighbours 0.13 apart with a half-width of 0.075 overlap by 0.02, so the pieces read as one
    /// crown.
    /// </summary>
    static EmblemPart[] Crown(float size)
    {
        float s = size;
        var parts = new List<EmblemPart> { Paint(Bar(0, -0.12f * s, 0.36f * s, 0.08f * s), Yellow, 0.03f) };
        for (int i = -1; i <= 1; i++)
        {
            float x = i * 0.13f * s;
            float top = i == 0 ? 0.2f * s : 0.14f * s;
            Vector2[] spike = [new(x - 0.075f * s, -0.09f * s), new(x + 0.075f * s, -0.09f * s), new(x, top)];
            parts.Add(Paint(spike, Yellow, 0.03f));
            // The jewel's centre is 0.025 above the tip and its radius is 0.03, so it still
            // touches the spike, and its greater rise keeps it in front.
            parts.Add(Paint(Disc(x, top + 0.025f * s, 0.03f * s, 12), Red, 0.04f));
        }
        return [.. parts];
    }

    /// <summary>
    /// The rises set the layers: crossed bones at 0.018, head and jaw at 0.03, eyes and nose at
    /// 0.036. Bringing them level would let the bones show through the face.
    /// </summary>
    static EmblemPart[] Skull(float size)
    {
        float s = size;
        return
        [
            Paint(Bar(0, -0.02f, 0.07f * s, 0.52f * s, 50), Snow, 0.018f),
            Paint(Bar(0, -0.02f, 0.07f * s, 0.52f * s, -50), Snow, 0.018f),
            Paint(Disc(0, 0.05f * s, 0.15f * s, 24), Snow, 0.03f),
            Paint(Bar(0, -0.1f * s, 0.14f * s, 0.1f * s), Snow, 0.03f),
            Paint(Disc(-0.06f * s, 0.05f * s, 0.04f * s, 12), Ink, 0.036f),
            Paint(Disc(0.06f * s, 0.05f * s, 0.04f * s, 12), Ink, 0.036f),
            Paint([new(-0.02f * s, -0.04f * s), new(0.02f * s, -0.04f * s), new(0, 0)], Ink, 0.036f),
        ];
    }

    /// <summary>
    /// The crescent is what a second disc leaves uncovered. The night-coloured disc is shifted up
    /// and to the right and rises 0.035 over the moon's 0.025, leaving a sickle about 0.11 thick at
    /// the lower left for size 1.
    /// </summary>
    static EmblemPart[] Moon(float size, Color night)
    {
        float s = size;
        return
        [
            Paint(Disc(-0.03f * s, 0.02f * s, 0.17f * s, 28), Snow, 0.025f),
            Paint(Disc(0.05f * s, 0.06f * s, 0.15f * s, 28), night, 0.035f),
            Paint(Star(0.16f * s, -0.12f * s, 4, 0.07f * s, 0.02f * s), Yellow, 0.03f),
            Paint(Star(0.2f * s, 0.14f * s, 4, 0.045f * s, 0.014f * s), Yellow, 0.03f),
        ];
    }

    /// <summary>
    /// The Sky disc has the lowest rise, 0.015, and serves as a backdrop. The stem starts at the
    /// cup's bottom edge, -0.04, and runs into the foot; the side discs rise slightly less than the
    /// cup, so the cup wins where they meet.
    /// </summary>
    static EmblemPart[] Trophy(float size)
    {
        float s = size;
        Vector2[] cup = [new(-0.16f * s, 0.16f * s), new(-0.09f * s, -0.04f * s), new(0.09f * s, -0.04f * s), new(0.16f * s, 0.16f * s)];
        return
        [
            Paint(Disc(0, 0, 0.24f * s, 32), Sky, 0.015f),
            Paint([.. cup.Reverse()], Yellow, 0.035f),
            Paint(Bar(0, -0.09f * s, 0.04f * s, 0.1f * s), Yellow, 0.035f),
            Paint(Bar(0, -0.15f * s, 0.16f * s, 0.04f * s), Yellow, 0.035f),
            Paint(Disc(-0.17f * s, 0.08f * s, 0.04f * s, 12), Yellow, 0.03f),
            Paint(Disc(0.17f * s, 0.08f * s, 0.04f * s, 12), Yellow, 0.03f),
        ];
    }

    static EmblemPart[] Laces(int count)
    {
        var parts = new List<EmblemPart> { Paint(Bar(0, 0, 0.03f, 0.34f), White, 0.02f) };
        // Centres the cross-laces on the seam whatever their count: 4 gives -0.105, -0.035, 0.035
        // and 0.105. Dividing by 2f matters, as whole-number division would push even counts off
        // centre.
        for (int i = 0; i < count; i++)
            parts.Add(Paint(Bar(0, (i - (count - 1) / 2f) * 0.07f, 0.14f, 0.03f), White, 0.03f));
        parts.Add(Paint(Bar(-0.28f, 0, 0.025f, 0.16f), White, 0.015f));
        parts.Add(Paint(Bar(0.28f, 0, 0.025f, 0.16f), White, 0.015f));
        return [.. parts];
    }

    static EmblemPart[] Seams(float size)
    {
        var parts = new List<EmblemPart>
        {
            Paint(Bar(0, 0, 0.025f, 0.7f * size), Ink, 0.015f),
            Paint(Bar(0, 0, 0.7f * size, 0.025f), Ink, 0.015f),
        };
        // Each side seam is a curve made of seven short bars. Their centres are at most about
        // 0.066 apart in height for a length of 0.1, so they overlap into one line.
        foreach (float side in new[] { -1f, 1f })
            for (int i = -3; i <= 3; i++)
            {
                float a = i * 0.22f;
                // The middle bar is nearest the centre, at x = 0.18 for size 1, and the end bars
                // are at about x = 0.23, y = ±0.18, so both seams bow inwards. The tilt of 12
                // degrees a step, mirrored by side, follows that bend.
                var at = new Vector2(side * (0.42f - 0.24f * MathF.Cos(a)), 0.3f * MathF.Sin(a)) * size;
                parts.Add(Paint(Bar(at.X, at.Y, 0.022f, 0.1f * size, side * i * 12f), Ink, 0.015f));
            }
        return [.. parts];
    }

    /// <summary>
    /// The red stripes narrow with the tower: the lower is 0.13 wide where the body is about 0.126,
    /// the upper 0.11 where it is about 0.109. A change to the body's taper needs new stripe
    /// widths.
    /// </summary>
    static EmblemPart[] Tower(float size, bool beams)
    {
        float s = size;
        Vector2[] body = [new(-0.07f * s, -0.24f * s), new(0.07f * s, -0.24f * s), new(0.045f * s, 0.12f * s), new(-0.045f * s, 0.12f * s)];
        var parts = new List<EmblemPart>
        {
            Paint(body, Snow, 0.03f),
            Paint(Bar(0, -0.14f * s, 0.13f * s, 0.05f * s), Red, 0.035f),
            Paint(Bar(0, -0.02f * s, 0.11f * s, 0.05f * s), Red, 0.035f),
            Paint(Bar(0, 0.15f * s, 0.1f * s, 0.06f * s), Yellow, 0.035f),
            Paint([new(-0.07f * s, 0.18f * s), new(0.07f * s, 0.18f * s), new(0, 0.26f * s)], Red, 0.035f),
        };
        // Each beam widens from the lamp towards the edge, and its rise of 0.02 is below the
        // tower's, so the tower stays in front where they meet.
        if (beams)
        {
            parts.Add(Paint([new(0.06f * s, 0.17f * s), new(0.3f * s, 0.24f * s), new(0.3f * s, 0.08f * s)], Yellow, 0.02f));
            parts.Add(Paint([new(-0.06f * s, 0.17f * s), new(-0.3f * s, 0.08f * s), new(-0.3f * s, 0.24f * s)], Yellow, 0.02f));
        }
        return [.. parts];
    }

    /// <summary>
    /// The stem's place and size do not follow the size argument, so it stays at 0.32 above the
    /// centre while the eyes and mouth shrink, as on the 5 at 0.7.
    /// </summary>
    static EmblemPart[] Face(float size)
    {
        float s = size;
        // Runs along the upper lip from left to right, with its middle raised to -0.07, then back
        // along the bottom. That is clockwise, and the reversal below makes it counter-clockwise
        // like the eyes.
        Vector2[] mouth = [new(-0.2f * s, -0.06f * s), new(-0.1f * s, -0.1f * s), new(0, -0.07f * s), new(0.1f * s, -0.1f * s), new(0.2f * s, -0.06f * s), new(0.1f * s, -0.18f * s), new(-0.1f * s, -0.18f * s)];
        return
        [
            Paint([new(-0.16f * s, 0.03f * s), new(-0.04f * s, 0.03f * s), new(-0.1f * s, 0.14f * s)], Ink, 0.025f),
            Paint([new(0.04f * s, 0.03f * s), new(0.16f * s, 0.03f * s), new(0.1f * s, 0.14f * s)], Ink, 0.025f),
            Paint([.. mouth.Reverse()], Ink, 0.025f),
            Paint(Bar(0, 0.32f, 0.07f, 0.1f, -10), Stem, 0.04f),
        ];
    }

    /// <summary>
    /// The three berries overlap, being about 0.08 apart at the lower one with radii of 0.05 and
    /// 0.045. Sharing one colour and rise they merge into a cluster, which stands above the leaves.
    /// </summary>
    static EmblemPart[] HollySprig(float size)
    {
        float s = size;
        return
        [
            Paint(Leaf(-0.1f * s, -0.04f * s, 0.3f * s, 0.13f * s, 55), Holly, 0.025f),
            Paint(Leaf(0.1f * s, -0.04f * s, 0.3f * s, 0.13f * s, -55), Holly, 0.025f),
            Paint(Disc(0, 0.07f * s, 0.05f * s, 14), Red, 0.04f),
            Paint(Disc(-0.06f * s, 0.12f * s, 0.045f * s, 14), Red, 0.04f),
            Paint(Disc(0.06f * s, 0.12f * s, 0.045f * s, 14), Red, 0.04f),
        ];
    }

    /// <summary>
    /// The ellipse is lower than the planet's disc, which hides its middle and leaves the two ends
    /// showing as a ring.
    /// </summary>
    static EmblemPart[] Planet(float size)
    {
        float s = size;
        return
        [
            Paint(Ellipse(0, 0, 0.27f * s, 0.06f * s), Pink, 0.02f),
            Paint(Disc(0, 0, 0.13f * s, 28), Violet, 0.035f),
            Paint(Star(-0.19f * s, 0.17f * s, 4, 0.06f * s, 0.016f * s), White, 0.03f),
            Paint(Star(0.18f * s, -0.17f * s, 4, 0.045f * s, 0.012f * s), White, 0.03f),
            Paint(Disc(0.2f * s, 0.16f * s, 0.018f * s, 8), White, 0.03f),
        ];
    }

    static EmblemPart[] Chips(int count)
    {
        var parts = new List<EmblemPart>();
        for (int i = 0; i < count; i++)
        {
            // 2.4 radians is close to the golden angle, so successive chips do not line up in
            // spokes whatever the count.
            float a = i * 2.4f;
            // The square root spreads the chips evenly by area instead of crowding the centre: 3
            // chips fall at about 0.15, 0.21 and 0.25, and the radius stays below 0.27. A single
            // chip goes to the middle.
            float r = count == 1 ? 0 : 0.07f + 0.2f * MathF.Sqrt((i + 0.5f) / count);
            parts.Add(Paint(Disc(r * MathF.Cos(a), r * MathF.Sin(a), 0.04f, 10), Chocolate, 0.025f));
        }
        return [.. parts];
    }

    /// <summary>
    /// The same count and seed give the same layout each time; the seed only shifts angles,
    /// distances and colours, so the 25 and 50 differ.
    /// </summary>
    static EmblemPart[] Sprinkles(int count, int seed)
    {
        Color[] colours = [White, Yellow, Sky, Lime, Violet];
        var parts = new List<EmblemPart>();
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * (i + 0.3f * seed) / count;
            // Cycles through 0.30, 0.34 and 0.38, which keeps the sprinkles around the crest of
            // the dough at about 0.32. With seed 1 the first three fall at 0.34, 0.38 and 0.30.
            float r = 0.3f + 0.04f * ((i * 7 + seed) % 3);
            parts.Add(Paint(Bar(r * MathF.Cos(a), r * MathF.Sin(a), 0.02f, 0.07f, i * 53 + seed * 20), colours[(i + seed) % colours.Length], 0.012f));
        }
        return [.. parts];
    }

    /// <summary>
    /// Evenly spaced painted dots, the first at the top: 5 gives one every 72 degrees. Unlike a
    /// part's Ring, which is a band in fractions of the outline, this radius is in the coin's own
    /// units; a count of 0 gives no parts.
    /// </summary>
    static EmblemPart[] Ring(int count, float radius, float dot, Color colour) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            float a = MathF.PI / 2 + MathF.Tau * i / count;
            return Paint(Disc(radius * MathF.Cos(a), radius * MathF.Sin(a), dot, 10), colour, 0.03f);
        })];
}
