/*
 * Defines the four worlds of the game as ready-made Place records and lists them in All. Each one
 * is complete in itself: Place marks all but PineShare as required, so leaving out a colour fails
 * to compile, while a place that omits PineShare, as Islands does, gets 0.25. Place.ApplyTo copies
 * the sky, horizon, sun, ambient and shadow colours to a scene, with the horizon becoming the fog;
 * the sea, track and scenery colours are not part of that step and have to be read from the
 * record. Static fields are set in the order they are written, which this class relies on.
 */
using Fandrel.Content.Meshes;

namespace Fandrel.Content.Theme;

/// <summary>The places of the game, one every few levels, each a different world rather than a tint.</summary>
public static class Places
{
    /// <summary>
    /// Must stay above Islands, which reads it while being built; placed lower, it would still hold
    /// its default value at that moment and Islands would get an empty track. The argument names
    /// here also serve as the key to the other places, which pass the same five colours by
    /// position: middle, edge, side, then the two stripes. In Autumn, for example, (0.42, 0.62,
    /// 0.98) is the middle and (1, 0.78, 0.20) the first stripe. All five share one type, so a
    /// swapped pair compiles without warning.
    /// </summary>
    static readonly TrackColors VioletTrack = new(
        Middle: new(0.58f, 0.47f, 0.98f), Edge: new(0.47f, 0.36f, 0.92f), Side: new(0.34f, 0.24f, 0.72f),
        StripeA: new(1f, 0.42f, 0.62f), StripeB: new(1f, 0.96f, 0.98f));

    /// <summary>Green islands with pink, green and orange trees in a turquoise sea under a bright blue sky.</summary>
    public static readonly Place Islands = new()
    {
        Name = "islands",
        SkyTop = new(0.14f, 0.48f, 0.98f),
        Horizon = new(0.68f, 0.84f, 1f),
        SeaDeep = new(0.02f, 0.50f, 0.88f),
        SeaShallow = new(0.10f, 0.74f, 0.96f),
        Sun = new(1f, 0.96f, 0.88f),
        SkyLight = new(0.60f, 0.66f, 0.90f),
        GroundLight = new(0.50f, 0.40f, 0.58f),
        Shadow = new(0.42f, 0.30f, 0.75f),
        Track = VioletTrack,
        Scenery = new()
        {
            GrassTop = new(0.55f, 0.90f, 0.28f),
            GrassEdge = new(0.28f, 0.70f, 0.22f),
            Sand = new(1f, 0.90f, 0.68f),
            Shallows = new(0.40f, 0.90f, 0.88f),
            Trunk = new(0.55f, 0.33f, 0.20f),
            Foliage = [new(1f, 0.55f, 0.75f), new(0.40f, 0.82f, 0.25f), new(1f, 0.68f, 0.15f), new(0.30f, 0.72f, 0.30f)],
            Pine = new(0.16f, 0.58f, 0.32f),
            MountainFoot = new(0.42f, 0.55f, 0.84f),
            MountainTop = new(0.62f, 0.72f, 0.94f),
            Snow = new(0.98f, 0.99f, 1f),
            CloudTop = new(1f, 1f, 1f),
            CloudBottom = new(0.84f, 0.88f, 1f),
        },
    };

    /// <summary>Gold and red woods on brown islands, under a warm late sky.</summary>
    public static readonly Place Autumn = new()
    {
        Name = "autumn",
        SkyTop = new(0.36f, 0.50f, 0.92f),
        Horizon = new(1f, 0.84f, 0.70f),
        SeaDeep = new(0.10f, 0.42f, 0.72f),
        SeaShallow = new(0.40f, 0.78f, 0.80f),
        Sun = new(1f, 0.88f, 0.70f),
        SkyLight = new(0.66f, 0.62f, 0.84f),
        GroundLight = new(0.56f, 0.40f, 0.46f),
        Shadow = new(0.46f, 0.28f, 0.62f),
        Track = new(new(0.42f, 0.62f, 0.98f), new(0.32f, 0.50f, 0.90f), new(0.20f, 0.30f, 0.66f), new(1f, 0.78f, 0.20f), new(1f, 0.98f, 0.94f)),
        PineShare = 0.15f,
        Scenery = new()
        {
            GrassTop = new(0.92f, 0.74f, 0.30f),
            GrassEdge = new(0.74f, 0.50f, 0.20f),
            Sand = new(0.98f, 0.86f, 0.66f),
            Shallows = new(0.45f, 0.80f, 0.78f),
            Trunk = new(0.45f, 0.26f, 0.16f),
            Foliage = [new(1f, 0.40f, 0.15f), new(1f, 0.72f, 0.10f), new(0.86f, 0.22f, 0.20f)],
            Pine = new(0.26f, 0.50f, 0.26f),
            MountainFoot = new(0.70f, 0.55f, 0.62f),
            MountainTop = new(0.88f, 0.74f, 0.76f),
            Snow = new(1f, 0.97f, 0.95f),
            CloudTop = new(1f, 0.98f, 0.95f),
            CloudBottom = new(1f, 0.80f, 0.75f),
        },
    };

    /// <summary>Snowfields and blue pines on an icy sea.</summary>
    public static readonly Place Winter = new()
    {
        Name = "winter",
        SkyTop = new(0.40f, 0.62f, 0.96f),
        Horizon = new(0.86f, 0.92f, 1f),
        SeaDeep = new(0.10f, 0.40f, 0.75f),
        SeaShallow = new(0.60f, 0.88f, 0.98f),
        Sun = new(1f, 0.98f, 0.95f),
        SkyLight = new(0.66f, 0.74f, 0.96f),
        GroundLight = new(0.52f, 0.50f, 0.70f),
        Shadow = new(0.40f, 0.36f, 0.80f),
        Track = new(new(1f, 0.56f, 0.72f), new(0.92f, 0.42f, 0.62f), new(0.66f, 0.24f, 0.50f), new(0.30f, 0.60f, 1f), new(1f, 1f, 1f)),
        PineShare = 0.8f,
        Scenery = new()
        {
            GrassTop = new(0.98f, 0.99f, 1f),
            GrassEdge = new(0.80f, 0.88f, 1f),
            Sand = new(0.86f, 0.92f, 1f),
            Shallows = new(0.60f, 0.86f, 0.98f),
            Trunk = new(0.45f, 0.30f, 0.24f),
            Foliage = [new(0.90f, 0.96f, 1f), new(0.55f, 0.80f, 0.95f)],
            Pine = new(0.14f, 0.50f, 0.50f),
            MountainFoot = new(0.62f, 0.70f, 0.92f),
            MountainTop = new(0.84f, 0.88f, 1f),
            Snow = new(1f, 1f, 1f),
            CloudTop = new(1f, 1f, 1f),
            CloudBottom = new(0.78f, 0.82f, 0.98f),
        },
    };

    /// <summary>Sandy dunes with palms' round crowns and pink rocks, in a sunset sea.</summary>
    public static readonly Place Sunset = new()
    {
        Name = "sunset",
        SkyTop = new(0.46f, 0.34f, 0.90f),
        Horizon = new(1f, 0.70f, 0.62f),
        SeaDeep = new(0.22f, 0.30f, 0.78f),
        SeaShallow = new(0.96f, 0.60f, 0.70f),
        Sun = new(1f, 0.80f, 0.62f),
        SkyLight = new(0.70f, 0.58f, 0.90f),
        GroundLight = new(0.62f, 0.40f, 0.50f),
        Shadow = new(0.48f, 0.26f, 0.70f),
        Track = new(new(0.30f, 0.82f, 0.86f), new(0.20f, 0.66f, 0.78f), new(0.12f, 0.40f, 0.56f), new(1f, 0.55f, 0.30f), new(1f, 0.96f, 0.90f)),
        PineShare = 0f,
        Scenery = new()
        {
            GrassTop = new(1f, 0.84f, 0.56f),
            GrassEdge = new(0.96f, 0.66f, 0.42f),
            Sand = new(1f, 0.90f, 0.72f),
            Shallows = new(0.96f, 0.70f, 0.72f),
            Trunk = new(0.60f, 0.36f, 0.24f),
            Foliage = [new(0.30f, 0.76f, 0.40f), new(1f, 0.46f, 0.56f)],
            Pine = new(0.30f, 0.60f, 0.30f),
            MountainFoot = new(0.80f, 0.48f, 0.60f),
            MountainTop = new(0.96f, 0.66f, 0.66f),
            Snow = new(1f, 0.92f, 0.86f),
            CloudTop = new(1f, 0.94f, 0.90f),
            CloudBottom = new(0.98f, 0.66f, 0.70f),
        },
    };

    /// <summary>
    /// Must stay below the four places, since a list built before them would be filled with nulls.
    /// A new place needs its own field above and an entry here, or code that goes through the list
    /// will not meet it. Valid indexes run from 0 for Islands to 3 for Sunset, so a caller that
    /// counts upwards has to wrap or clamp its number first. Inserting a place in the middle shifts
    /// the index of those after it, while adding one at the end leaves the existing indexes alone.
    /// </summary>
    public static readonly IReadOnlyList<Place> All = [Islands, Autumn, Winter, Sunset];
}
