using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// Coins: a near one with a raised rim, a darker groove inside it, a flat face and an emblem on each face, and a
/// plain disc for the crowd's far rows. Both are 1 across, with their faces towards -z and +z. The lathe runs
/// along y; the coin is turned so its faces look along the track. A crowd holds a hundred coins a few dozen pixels
/// across, so the near coin keeps only the facets that show at that size: its round edge in 16 steps, a V-shaped
/// groove, and a round boss in 10 steps, a third of the coin across.
/// </summary>
public static class CoinMesh
{
    public const float Radius = 0.5f;
    public const float HalfThickness = 0.07f;

    /// <summary>The height of the flat face, on which emblems stand.</summary>
    public const float FaceHeight = 0.05f;

    const int Segments = 16;
    const int BossSegments = 10;
    const int FarSegments = 12;
    const float EmblemRise = 0.028f;

    /// <summary>The relief's shades, which the metal's colours multiply: the raised rim and emblems, the flat face, the groove.</summary>
    public static readonly Color Rim = new(1f, 1f, 1f), Face = new(0.93f, 0.93f, 0.93f), Groove = new(0.48f, 0.43f, 0.40f);

    /// <summary>The shapes a coin's face can carry, so coins of different values read apart even when they spin.</summary>
    public enum Emblem
    {
        /// <summary>A round boss with a dimple ring: the small change.</summary>
        Boss,
        /// <summary>A five-pointed star.</summary>
        Star,
        /// <summary>A star inside a second raised ring.</summary>
        RingedStar,
    }

    /// <summary>The near coin, about 350 to 450 triangles by its emblem.</summary>
    public static Mesh Near(Emblem emblem = Emblem.Star, string name = "coin")
    {
        var lathe = new MeshBuilder();
        var (points, shades) = Profile(emblem == Emblem.RingedStar);
        lathe.Lathe(points, Segments, (p, _) => ShadeAt(points, shades, p), startAngle: MathF.PI / 2);

        var raised = new MeshBuilder();
        switch (emblem)
        {
            case Emblem.Boss:
                Vector2[] boss = [new(0, FaceHeight - 0.002f), new(0.17f, FaceHeight - 0.002f), new(0.17f, FaceHeight + 0.012f),
                    new(0.14f, FaceHeight + EmblemRise), new(0, FaceHeight + EmblemRise + 0.004f)];
                raised.Lathe(boss, BossSegments, (_, _) => Rim, startAngle: MathF.PI / 2);
                break;
            case Emblem.Star:
                raised.Pyramid(Star(0.25f, 0.11f), FaceHeight - 0.002f, EmblemRise, (_, _) => Rim);
                break;
            default:
                raised.Pyramid(Star(0.19f, 0.085f), FaceHeight - 0.002f, EmblemRise, (_, _) => Rim);
                break;
        }
        lathe.Append(raised, Matrix4x4.Identity);
        lathe.Append(raised, Matrix4x4.CreateScale(1, -1, 1));

        var coin = new MeshBuilder();
        coin.Append(lathe, FaceForward);
        return coin.ToMesh(name);
    }

    /// <summary>The far coin: a plain disc of about 50 triangles, the same size as the near one.</summary>
    public static Mesh Far(string name = "coin.far")
    {
        var lathe = new MeshBuilder();
        Vector2[] profile = [new(0, -HalfThickness), new(Radius, -HalfThickness), new(Radius, HalfThickness), new(0, HalfThickness)];
        lathe.Lathe(profile, FarSegments, (_, n) => MathF.Abs(n.Y) > 0.5f ? Face : Rim, startAngle: MathF.PI / 2);
        var coin = new MeshBuilder();
        coin.Append(lathe, FaceForward);
        return coin.ToMesh(name);
    }

    static (Vector2[] Points, Color[] Shades) Profile(bool innerRing)
    {
        var relief = Relief(innerRing);
        return ([.. relief.Select(r => new Vector2(r.S * Radius, r.H))], [.. relief.Select(r => r.C)]);
    }

    /// <summary>
    /// A coin's relief, from the centre of the back face round the rim to the centre of the front face, as
    /// (fraction of the radius, height, shade): a raised rim, a darker groove inside it and a flat face, with a
    /// second raised ring inside the face when <paramref name="innerRing"/>.
    /// </summary>
    public static (float S, float H, Color C)[] Relief(bool innerRing)
    {
        var side = new List<(float S, float H, Color C)>
        {
            (1f, 0.042f, Rim),
            (0.95f, HalfThickness, Rim),
            (0.82f, HalfThickness, Rim),
            (0.75f, 0.036f, Groove),
            (0.71f, FaceHeight, Face),
        };
        if (innerRing)
        {
            side.Add((0.6f, FaceHeight, Face));
            side.Add((0.57f, HalfThickness - 0.004f, Rim));
            side.Add((0.51f, HalfThickness - 0.004f, Rim));
            side.Add((0.48f, FaceHeight, Face));
        }
        side.Add((0f, FaceHeight, Face));
        var relief = new List<(float, float, Color)>();
        for (int i = side.Count - 1; i >= 0; i--) relief.Add((side[i].S, -side[i].H, side[i].C));
        relief.AddRange(side);
        return [.. relief];
    }

    /// <summary>Turns the lathe's y axis onto z, so the faces look along the track.</summary>
    static readonly Matrix4x4 FaceForward = Matrix4x4.CreateRotationX(MathF.PI / 2);

    static Color ShadeAt(Vector2[] profile, Color[] shades, Vector3 p)
    {
        var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < profile.Length; i++)
        {
            var d = MathF.Abs(profile[i].X - r) + MathF.Abs(profile[i].Y - p.Y);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return shades[best];
    }

    static Vector2[] Star(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = -MathF.PI / 2 + MathF.Tau * i / points.Length;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return points;
    }
}
