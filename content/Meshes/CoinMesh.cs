using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// Coins: a near one with a raised rim, a darker groove inside it and a star on each face, and a plain one for
/// the crowd's far rows. Both are 1 across, with their faces towards -z and +z.
/// </summary>
public static class CoinMesh
{
    public const float Radius = 0.5f;
    public const float HalfThickness = 0.07f;

    const int Segments = 24;
    const int FarSegments = 12;
    const float FaceHeight = 0.05f;
    const float StarOuter = 0.25f, StarInner = 0.11f, StarHeight = 0.03f;

    static readonly Color Rim = new(1f, 1f, 1f);
    static readonly Color Face = new(0.94f, 0.94f, 0.94f);
    static readonly Color Groove = new(0.5f, 0.45f, 0.42f);

    /// <summary>One side, from the rim's outer edge to the centre, as (radius, height, colour).</summary>
    static readonly (float R, float H, Color C)[] Side =
    [
        (0.5f, 0.045f, Rim),
        (0.47f, HalfThickness, Rim),
        (0.41f, HalfThickness, Rim),
        (0.395f, 0.05f, Groove),
        (0.385f, 0.038f, Groove),
        (0.365f, 0.038f, Groove),
        (0.355f, FaceHeight, Face),
        (0f, FaceHeight, Face),
    ];

    /// <summary>The near coin, about 700 triangles.</summary>
    public static Mesh Near(string name = "coin") => NearBuilder().ToMesh(name);

    /// <summary>The far coin: a plain disc of about 50 triangles.</summary>
    public static Mesh Far(string name = "coin.far") => FarBuilder().ToMesh(name);

    public static MeshBuilder NearBuilder()
    {
        // The profile climbs from the centre of the back face, round the edge, to the centre of the front face.
        var profile = new List<Vector2>();
        var shades = new List<Color>();
        for (var i = Side.Length - 1; i >= 0; i--)
        {
            profile.Add(new(Side[i].R, -Side[i].H));
            shades.Add(Side[i].C);
        }
        foreach (var s in Side)
        {
            profile.Add(new(s.R, s.H));
            shades.Add(s.C);
        }

        var lathe = new MeshBuilder();
        var points = profile.ToArray();
        lathe.Lathe(points, Segments, (p, _) => ShadeAt(points, shades, p), startAngle: MathF.PI / 2);

        var star = Star();
        var emblem = new MeshBuilder();
        emblem.Pyramid(star, FaceHeight - 0.002f, StarHeight, (_, _) => Rim);
        lathe.Append(emblem, Matrix4x4.Identity);
        lathe.Append(emblem, Matrix4x4.CreateScale(1, -1, 1));

        var coin = new MeshBuilder();
        coin.Append(lathe, FaceForward);
        return coin;
    }

    public static MeshBuilder FarBuilder()
    {
        var lathe = new MeshBuilder();
        Vector2[] profile = [new(0, -HalfThickness), new(Radius, -HalfThickness), new(Radius, HalfThickness), new(0, HalfThickness)];
        lathe.Lathe(profile, FarSegments, (p, n) => MathF.Abs(n.Y) > 0.5f ? Face : Rim, startAngle: MathF.PI / 2);
        var coin = new MeshBuilder();
        coin.Append(lathe, FaceForward);
        return coin;
    }

    /// <summary>Turns the lathe's y axis onto z, so the faces look along the track.</summary>
    static readonly Matrix4x4 FaceForward = Matrix4x4.CreateRotationX(MathF.PI / 2);

    static Color ShadeAt(Vector2[] profile, List<Color> shades, Vector3 p)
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

    static Vector2[] Star()
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = -MathF.PI / 2 + MathF.Tau * i / points.Length;
            var r = i % 2 == 0 ? StarOuter : StarInner;
            points[i] = new(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return points;
    }
}
