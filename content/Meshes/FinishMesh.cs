/*
 * Builds two separate meshes, which share only the constants and colours here. Band and Arch each
 * fill a fresh MeshBuilder and finish with ToMesh, so neither call depends on the other; with
 * equal widths, the post centres stand over the band's ends. The chequers are vertex colours
 * picked by the parity of column plus row, and no two cells share vertices, so their edges stay
 * sharp.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// The finish line: a chequered band across the road and an arch over it, its posts striped and its banner
/// chequered. It stands on y = 0 centred on x = 0, the line at z = 0.
/// </summary>
public static class FinishMesh
{
    public const float ArchHeight = 1.75f;
    const float BandDepth = 0.5f, Square = 0.125f;
    const float BannerHeight = 0.3f, BannerDepth = 0.06f;
    const float PostRadius = 0.08f;

    static readonly Color Dark = new(0.16f, 0.14f, 0.26f);
    static readonly Color Light = new(0.98f, 0.98f, 1f);
    static readonly Color Gold = new(1f, 0.76f, 0.12f);

    /// <summary>The chequered band lying on the road, <paramref name="width"/> across.</summary>
    public static Mesh Band(float width, string name = "finish.band")
    {
        var b = new MeshBuilder();
        int across = (int)MathF.Round(width / Square), deep = (int)MathF.Round(BandDepth / Square);
        // Stretches the cells so that a whole number fills the width: 1.3 gives 10 columns of
        // 0.13.
        var size = new Vector2(width / across, BandDepth / deep);
        for (var i = 0; i < across; i++)
            for (var j = 0; j < deep; j++)
            {
                var colour = (i + j) % 2 == 0 ? Dark : Light;
                var x0 = -width / 2 + i * size.X;
                var z0 = -BandDepth / 2 + j * size.Y;
                // Corners run along +z before +x, which makes the quad face up; y = 0.012 lifts it
                // off the road plane.
                b.FlatQuad(new(x0, 0.012f, z0), new(x0, 0.012f, z0 + size.Y), new(x0 + size.X, 0.012f, z0 + size.Y), new(x0 + size.X, 0.012f, z0), (_, _) => colour);
            }
        return b.ToMesh(name);
    }

    /// <summary>The arch: two striped posts <paramref name="width"/> apart and a chequered banner between their tops.</summary>
    public static Mesh Arch(float width, string name = "finish.arch")
    {
        var b = new MeshBuilder();
        var half = width / 2;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            const int bands = 7;
            for (var s = 0; s < bands; s++)
            {
                var y0 = ArchHeight * s / bands;
                var y1 = ArchHeight * (s + 1) / bands;
                var colour = s % 2 == 0 ? Light : Dark;
                var post = new MeshBuilder();
                // Each stripe is its own closed drum, its profile starting and ending on the axis.
                // Sides facing +x and +z are lightest.
                post.Lathe([new(0, y0), new(PostRadius, y0), new(PostRadius, y1), new(0, y1)], 12, (_, n) => Color.Lerp(colour.Scaled(0.85f), colour, MathF.Max(0, n.X + n.Z)));
                // Lathe spins about the y axis, so the stripe is built there and then moved out to
                // its post.
                b.Append(post, Matrix4x4.CreateTranslation(side * half, 0, 0));
            }
            b.Sphere(new(side * half, ArchHeight + BannerHeight + 0.06f, 0), new(0.11f), 8, 12, (_, n) => Color.Lerp(Gold.Scaled(0.8f), Color.White, MathF.Max(0, n.Y) * 0.6f));
        }
        // Aims for squares of 0.15, matching the row height of 0.3 / 2: width 6 gives 40 columns.
        int across = (int)MathF.Round(width / Square / 1.2f);
        const int rows = 2;
        var cell = new Vector2(width / across, BannerHeight / rows);
        for (var i = 0; i < across; i++)
            for (var j = 0; j < rows; j++)
            {
                var colour = (i + j) % 2 == 0 ? Dark : Light;
                var min = new Vector3(-half + i * cell.X, ArchHeight + j * cell.Y, -BannerDepth / 2);
                b.Box(min, min + new Vector3(cell.X, cell.Y, BannerDepth), (_, _) => colour);
            }
        // Half-length, thickness and half-depth: the strips reach the posts' outer sides and
        // overhang the banner by 0.01 front and back.
        var trim = new Vector3(half + PostRadius, 0.03f, BannerDepth / 2 + 0.01f);
        b.Box(new Vector3(-trim.X, ArchHeight - trim.Y, -trim.Z), new Vector3(trim.X, ArchHeight, trim.Z), (_, _) => Gold);
        b.Box(new Vector3(-trim.X, ArchHeight + BannerHeight, -trim.Z), new Vector3(trim.X, ArchHeight + BannerHeight + trim.Y, trim.Z), (_, _) => Gold);
        return b.ToMesh(name);
    }
}
