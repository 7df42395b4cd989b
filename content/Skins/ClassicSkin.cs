using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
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

    const float Spacing = 1f;

    static readonly (int Value, float Across, CoinMesh.Emblem Emblem, Material Material)[] Coins =
    [
        (5, 0.22f, CoinMesh.Emblem.Boss, WorldMaterials.Silver),
        (25, 0.25f, CoinMesh.Emblem.Star, WorldMaterials.Gold),
        (50, 0.27f, CoinMesh.Emblem.RingedStar, WorldMaterials.Gold),
    ];

    static readonly Lazy<Mesh[]> NearMeshes = new(() => [.. Coins.Select(c => CoinMesh.Near(c.Emblem, $"coin{c.Value}"))]);
    static readonly Lazy<Mesh> FarMesh = new(() => CoinMesh.Far());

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
        return new CoinTemplate($"coin{value}", value, SkinCoins.Thickness, () => SkinCoins.Body(value, across, mesh =>
            mesh.Add(new MeshRenderer(NearMeshes.Value[index], material) { FarMesh = FarMesh.Value, FarDistance = SkinCoins.FarDistance })));
    }
}
