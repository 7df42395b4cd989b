using System.Globalization;
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Skins;

/// <summary>
/// Turns a skin's design into the skin the game uses: three coin templates built like the classic coins (the same
/// body, trigger, agent and follower, tilted back to show their faces), each drawing its metal, its painted parts
/// and its glowing parts, and the skin's picture.
/// </summary>
public static class SkinCoins
{
    internal const float Thickness = 0.06f;
    /// <summary>The mesh is one unit across and 0.14 thick; these turn it into a coin of the given size.</summary>
    const float MeshThickness = 0.14f;
    const float TiltDegrees = -12f;
    /// <summary>Beyond this the plain slab stands in for the detailed coin, in metres from the camera.</summary>
    internal const float FarDistance = 9f;
    static readonly int[] Values = [5, 25, 50];

    /// <summary>Painted parts: coloured by their vertices, with a soft rim of light.</summary>
    static readonly Material Paint = new() { Name = "coin.paint", Shader = ShaderKind.Lit, Rim = 0.4f, RimColor = new(1f, 0.97f, 0.9f) };

    /// <summary>Glowing parts: their own colour, whatever the light.</summary>
    static readonly Material Glow = new() { Name = "coin.glow", Shader = ShaderKind.Unlit, ReceivesShadows = false };

    /// <summary>The skin of a design.</summary>
    public static Skin Build(SkinDesign design) => new()
    {
        id = design.Id,
        img = Picture(design),
        coinPrefabs = [.. Enumerable.Range(0, Values.Length).Select(i => Template(design, i))],
        HorizontalSpaceBetween = design.Spacing,
        skinType = design.Type,
    };

    /// <summary>The skin's picture for cells and reward panels.</summary>
    public static Sprite Picture(SkinDesign design) => new(SkinPicture.Texture(design));

    static CoinTemplate Template(SkinDesign design, int index)
    {
        int value = Values[index];
        var look = design.Coins[index];
        string name = "skin" + design.Id.ToString(CultureInfo.InvariantCulture) + ".coin" + value.ToString(CultureInfo.InvariantCulture);
        var meshes = new Lazy<(Mesh Metal, Mesh? Paint, Mesh? Glow)>(() => SkinMeshes.Near(design, look, name));
        var far = new Lazy<Mesh>(() => SkinMeshes.Far(design, name + ".far"));
        var metal = new Lazy<Material>(() => MetalOf(look.Metal, name));
        float across = look.Across;
        return new CoinTemplate(name, value, Thickness, () => Body(value, across, mesh =>
        {
            var (near, paint, glow) = meshes.Value;
            // A painted body is drawn by the painted mesh; far away it is the slab in the paint.
            bool painted = design.BodyPaint is not null;
            mesh.Add(new MeshRenderer(near, metal.Value) { FarMesh = painted ? SkinMeshes.Nothing.Value : far.Value, FarDistance = FarDistance });
            if (paint is not null)
                new SceneObject("paint", mesh.Transform).Add(new MeshRenderer(paint, Paint) { FarMesh = painted ? far.Value : SkinMeshes.Nothing.Value, FarDistance = FarDistance });
            if (glow is not null)
                new SceneObject("glow", mesh.Transform).Add(new MeshRenderer(glow, Glow) { FarMesh = SkinMeshes.Nothing.Value, FarDistance = FarDistance, CastsShadows = false });
        }));
    }

    /// <summary>
    /// A crowd coin of <paramref name="value"/> cents, <paramref name="across"/> metres wide: its trigger, body,
    /// agent and follower, and the tilted mesh object that <paramref name="dress"/> gives its renderers.
    /// </summary>
    internal static SceneObject Body(int value, float across, Action<SceneObject> dress)
    {
        var root = new SceneObject($"coin{value}") { Tag = Coin.CoinTag };
        int layer = Layers.Find(ClassicSkin.CrowdLayer);
        if (layer >= 0) root.Layer = layer;
        var mesh = new SceneObject("mesh", root.Transform);
        mesh.Transform.LocalPosition = new Vector3(0, across / 2, 0);
        mesh.Transform.LocalEulerAngles = new Vector3(TiltDegrees, 0, 0);
        mesh.Transform.LocalScale = new Vector3(across, across, Thickness / MeshThickness);
        dress(mesh);
        var box = root.Add(new BoxCollider { IsTrigger = true, Size = new(across, across, Thickness), Center = new(0, across / 2, 0) });
        root.Add(new Rigidbody { IsKinematic = true });
        root.Add<CustomGravity>();
        root.Add(new NavAgent { Radius = across / 2 });
        var follow = root.Add(new Follow { mesh = mesh.Transform, coinCollider = box, Height = Thickness, MeshInitialEuler = new Vector3(TiltDegrees, 0, 0) });
        root.Add(new Coin { value = value, follow = follow });
        return root;
    }

    static Material MetalOf(Metal m, string name) =>
        WorldMaterials.Metal(name + ".metal", m.Shade, m.Base, m.Highlight, Color.Lerp(m.Highlight, Color.White, 0.5f), m.Glow);
}
