/*
 * Holds the fixed colours from which coin skins are put together, in two groups: metals, each a
 * ramp of dark, middle and light tones, and paints, each one flat colour. SkinPicture takes the
 * three tones of a coin's metal for its gradients, strokes and plain emblems; when a design has a
 * body paint, it works out the lighter and darker body tones from that one colour instead. The
 * fields are read-only and none is built from another, so their order is free.
 */
using Fandrel.Platform;

namespace Fandrel.Content.Skins;

/// <summary>The metals and paints the skins are made of.</summary>
public static class SkinMetals
{
    /// <summary>
    /// The tones run dark to light: shade, base, highlight. All three have the same type, so a swap
    /// would compile but turn the shading inside out. The numbers equal Palette's GoldShade, Gold
    /// and GoldHighlight; change both together to keep skins and screens alike.
    /// </summary>
    public static readonly Metal Gold = new(new(0.80f, 0.33f, 0f), new(1f, 0.74f, 0.04f), new(1f, 0.97f, 0.5f));
    public static readonly Metal Silver = new(new(0.42f, 0.48f, 0.64f), new(0.80f, 0.84f, 0.93f), new(1f, 1f, 1f));
    public static readonly Metal Emerald = new(new(0.02f, 0.30f, 0.15f), new(0.10f, 0.72f, 0.40f), new(0.72f, 1f, 0.80f));
    public static readonly Metal Ice = new(new(0.22f, 0.42f, 0.72f), new(0.58f, 0.85f, 1f), new(0.96f, 1f, 1f));
    public static readonly Metal Copper = new(new(0.42f, 0.13f, 0.04f), new(0.88f, 0.46f, 0.22f), new(1f, 0.82f, 0.62f));
    public static readonly Metal Bronze = new(new(0.32f, 0.17f, 0.06f), new(0.70f, 0.47f, 0.22f), new(0.98f, 0.85f, 0.58f));
    /// <summary>
    /// Even a near-black metal needs a bright highlight, because SkinPicture fills emblem parts
    /// that have no enamel with it, over a body that is mostly base and shade.
    /// </summary>
    public static readonly Metal Obsidian = new(new(0.04f, 0.03f, 0.09f), new(0.20f, 0.18f, 0.30f), new(0.72f, 0.66f, 0.98f));
    public static readonly Metal Sapphire = new(new(0.03f, 0.09f, 0.42f), new(0.14f, 0.40f, 0.96f), new(0.72f, 0.86f, 1f));
    public static readonly Metal RoseGold = new(new(0.58f, 0.22f, 0.24f), new(0.96f, 0.60f, 0.58f), new(1f, 0.91f, 0.86f));
    public static readonly Metal Candy = new(new(0.66f, 0.10f, 0.38f), new(1f, 0.44f, 0.70f), new(1f, 0.87f, 0.95f));
    public static readonly Metal Mint = new(new(0.08f, 0.42f, 0.38f), new(0.42f, 0.90f, 0.76f), new(0.92f, 1f, 0.96f));
    public static readonly Metal Ruby = new(new(0.34f, 0f, 0.06f), new(0.92f, 0.10f, 0.22f), new(1f, 0.68f, 0.68f));
    public static readonly Metal Amethyst = new(new(0.24f, 0.05f, 0.42f), new(0.62f, 0.30f, 0.92f), new(0.93f, 0.82f, 1f));
    public static readonly Metal AntiqueGold = new(new(0.36f, 0.20f, 0.05f), new(0.76f, 0.56f, 0.20f), new(1f, 0.89f, 0.56f));
    public static readonly Metal Jade = new(new(0.04f, 0.28f, 0.18f), new(0.22f, 0.68f, 0.42f), new(0.82f, 1f, 0.86f));
    public static readonly Metal Pearl = new(new(0.62f, 0.58f, 0.72f), new(0.93f, 0.91f, 0.97f), new(1f, 1f, 1f));
    public static readonly Metal Navy = new(new(0.02f, 0.04f, 0.18f), new(0.12f, 0.18f, 0.46f), new(0.58f, 0.68f, 0.98f));
    public static readonly Metal Sunset = new(new(0.72f, 0.20f, 0f), new(1f, 0.55f, 0.08f), new(1f, 0.92f, 0.48f));
    public static readonly Metal Cosmic = new(new(0.06f, 0.02f, 0.22f), new(0.34f, 0.12f, 0.66f), new(0.86f, 0.62f, 1f));
    /// <summary>
    /// The only metal given a fourth colour. SkinPicture reads just shade, base and highlight, so
    /// the extra one has no effect on the picture.
    /// </summary>
    public static readonly Metal Neon = new(new(0.02f, 0.05f, 0.12f), new(0.08f, 0.16f, 0.30f), new(0.45f, 0.95f, 1f), new(0.02f, 0.10f, 0.14f));
    public static readonly Metal Blush = new(new(0.70f, 0.30f, 0.45f), new(1f, 0.70f, 0.80f), new(1f, 0.95f, 0.97f));

    // Paints for enamel and painted bodies.
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Snow = new(0.92f, 0.97f, 1f);
    public static readonly Color Ink = new(0.10f, 0.07f, 0.16f);
    /// <summary>
    /// Used as a body paint, this gives a light tone near (0.95, 0.43, 0.48), 35 percent of the way
    /// to white, and a dark one near (0.60, 0.08, 0.13).
    /// </summary>
    public static readonly Color Red = new(0.92f, 0.12f, 0.20f);
    public static readonly Color Cherry = new(0.78f, 0.04f, 0.16f);
    public static readonly Color Pink = new(1f, 0.45f, 0.68f);
    public static readonly Color Orange = new(1f, 0.50f, 0.08f);
    public static readonly Color Yellow = new(1f, 0.86f, 0.12f);
    public static readonly Color Lime = new(0.55f, 0.90f, 0.20f);
    public static readonly Color Leaf = new(0.16f, 0.62f, 0.22f);
    public static readonly Color Teal = new(0.10f, 0.78f, 0.80f);
    public static readonly Color Sky = new(0.25f, 0.62f, 1f);
    public static readonly Color Violet = new(0.55f, 0.28f, 0.95f);
    public static readonly Color Cyan = new(0.35f, 0.98f, 1f);
    public static readonly Color Dough = new(0.90f, 0.62f, 0.30f);
    public static readonly Color Cookie = new(0.84f, 0.58f, 0.30f);
    public static readonly Color Chocolate = new(0.30f, 0.14f, 0.06f);
    public static readonly Color Leather = new(0.58f, 0.26f, 0.10f);
    public static readonly Color Ball = new(0.98f, 0.46f, 0.10f);
    public static readonly Color Pumpkin = new(1f, 0.52f, 0.06f);
    public static readonly Color Stem = new(0.26f, 0.50f, 0.14f);
    public static readonly Color Holly = new(0.08f, 0.52f, 0.24f);
}
