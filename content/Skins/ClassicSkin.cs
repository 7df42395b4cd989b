using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Skins;

/// <summary>
/// Skin 0, the coins every player starts with: a silver 5, a gold 25 with a star and a larger gold 50 with a
/// ringed star. Each coin stands on its own origin, its faces along the track, tilted back to show them.
/// </summary>
public static class ClassicSkin
{
    /// <summary>The physics layer of crowd coins, which never test each other.</summary>
    public const string CrowdLayer = "Crowd";

    const float Thickness = 0.06f;
    /// <summary>The mesh is one unit across and 0.14 thick; these turn it into a coin of the sizes below.</summary>
    const float MeshThickness = 0.14f;
    const float TiltDegrees = -12f;
    /// <summary>Beyond this the plain disc stands in for the detailed coin, in metres from the camera.</summary>
    const float FarDistance = 9f;
    const float Spacing = 1f;

    static readonly (int Value, float Across, CoinModels.Emblem Emblem, Material Material)[] Coins =
    [
        (5, 0.22f, CoinModels.Emblem.Boss, WorldMaterials.Silver),
        (25, 0.25f, CoinModels.Emblem.Star, WorldMaterials.Gold),
        (50, 0.27f, CoinModels.Emblem.RingedStar, WorldMaterials.Gold),
    ];

    static readonly Lazy<Mesh[]> NearMeshes = new(() => [.. Coins.Select(c => CoinModels.Near(c.Emblem, $"coin{c.Value}"))]);
    static readonly Lazy<Mesh> FarMesh = new(() => CoinModels.Far("coin.far"));

    /// <summary>The skin with its three coin templates, 5, 25 and 50 cents in that order.</summary>
    public static Skin Build() => new()
    {
        id = 0,
        coinPrefabs = [.. Coins.Select((_, i) => Template(i))],
        HorizontalSpaceBetween = Spacing,
        skinType = SkinType.cool,
    };

    static CoinTemplate Template(int index)
    {
        var (value, across, _, material) = Coins[index];
        return new CoinTemplate($"coin{value}", value, Thickness, () =>
        {
            var root = new SceneObject($"coin{value}") { Tag = Coin.CoinTag };
            int layer = Layers.Find(CrowdLayer);
            if (layer >= 0) root.Layer = layer;
            var mesh = new SceneObject("mesh", root.Transform);
            mesh.Transform.LocalPosition = new Vector3(0, across / 2, 0);
            mesh.Transform.LocalEulerAngles = new Vector3(TiltDegrees, 0, 0);
            mesh.Transform.LocalScale = new Vector3(across, across, Thickness / MeshThickness);
            mesh.Add(new MeshRenderer(NearMeshes.Value[index], material) { FarMesh = FarMesh.Value, FarDistance = FarDistance });
            var box = root.Add(new BoxCollider { IsTrigger = true, Size = new(across, across, Thickness), Center = new(0, across / 2, 0) });
            root.Add(new Rigidbody { IsKinematic = true });
            root.Add<CustomGravity>();
            root.Add(new NavAgent { Radius = across / 2 });
            var follow = root.Add(new Follow { mesh = mesh.Transform, coinCollider = box, Height = Thickness, MeshInitialEuler = new Vector3(TiltDegrees, 0, 0) });
            root.Add(new Coin { value = value, follow = follow });
            return root;
        });
    }
}
