/*
 * Builds the templates for coins, the key and the magnet that lie on the track. Each public method
 * returns a template whose builder makes a root, hangs the visible parts on child objects and adds
 * trigger boxes and game components wired to those parts. Both coin templates share PlacedCoin,
 * which makes one coin at a given spot. Meshes are created on first use and then shared, while
 * scene objects and components are new for each build.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Catalogue;

/// <summary>
/// What the crowd picks up on the track: coin trails and single coins, which give way to the current skin's coins
/// when the level starts, the chest key and the magnet that pulls coins out of the crowd.
/// </summary>
static class PickupTemplates
{
    /// <summary>
    /// Five coins at 0.6 spacing stand at z = 0, 0.6, 1.2, 1.8 and 2.4, so the trail runs forward
    /// from its root and is not centred on it. Its values add up to 125.
    /// </summary>
    const int TrailCoins = 5;
    const float TrailSpacing = 0.6f;
    const int TrailValue = 25, SingleValue = 50;
    const float CoinSize = 0.26f, CoinThickness = 0.06f, CoinLift = 0.2f;
    const float KeyLift = 0.45f, KeyScale = 0.75f, KeyTriggerSize = 0.6f;
    const float MagnetScale = 0.55f, MagnetZoneWidth = 1.1f, MagnetZoneDepth = 1.6f;

    // Built once and shared by every copy placed.
    static readonly Lazy<Mesh> CoinNear = new(() => CoinMesh.Near()), CoinFar = new(() => CoinMesh.Far());
    static readonly Lazy<Mesh> KeyMesh = new(() => PickupMesh.Key()), KeyGlowMesh = new(() => GateMesh.Pool(1.0f, 1.0f, "key.glow"));
    /// <summary>
    /// The field is cut from the same width and depth as the magnet's trigger, so the glow on the
    /// ground shows the zone that reacts.
    /// </summary>
    static readonly Lazy<Mesh> MagnetMesh = new(() => PickupMesh.Magnet()), FieldMesh = new(() => GateMesh.Pool(MagnetZoneWidth, MagnetZoneDepth, "magnet.field"));

    public static Template CoinTrail() => new("coinTrail", () =>
    {
        var root = new SceneObject("coinTrail");
        root.Add<Collectables>();
        for (var i = 0; i < TrailCoins; i++)
            PlacedCoin(root.Transform, TrailValue, new Vector3(0, 0, i * TrailSpacing));
        return root;
    });

    public static Template SingleCoin() => new("coin", () =>
    {
        var root = new SceneObject("coin");
        root.Add<Collectables>();
        PlacedCoin(root.Transform, SingleValue, Vector3.Zero);
        return root;
    });

    // A level collectable as placed: at start it is replaced by the current skin's coin of its value.
    static void PlacedCoin(Transform parent, int value, Vector3 at)
    {
        var o = new SceneObject("collectable", parent) { Tag = Coin.CollectableTag };
        // The lift is added here, so callers give positions on the road.
        o.Transform.LocalPosition = at + new Vector3(0, CoinLift, 0);
        var mesh = new SceneObject("mesh", o.Transform);
        // The scale sits on the child, leaving the collider on the parent at its stated size.
        mesh.Transform.LocalScale = new Vector3(CoinSize);
        mesh.Add(new MeshRenderer(CoinNear.Value, WorldMaterials.Gold) { FarMesh = CoinFar.Value, FarDistance = 8f });
        var box = o.Add(new BoxCollider { IsTrigger = true, Size = new(CoinSize, CoinSize, CoinThickness) });
        // Follow gets both the mesh and the box, so these must be made first.
        var follow = o.Add(new Follow { mesh = mesh.Transform, coinCollider = box, Height = CoinThickness });
        follow.collectable = true;
        follow.startOnAwake = false;
        // The component is present but disabled and told not to start on awake, so a placed coin
        // stays where the level put it.
        follow.Enabled = false;
        o.Add(new Coin { value = value, follow = follow });
    }

    public static Template Key() => new("key", () =>
    {
        var root = new SceneObject("key") { Tag = MovementController.KeyTag };
        // From the road up past the key, so the runner and the coins rolling along it touch it.
        root.Add(new BoxCollider { IsTrigger = true, Size = new(KeyTriggerSize, 2 * KeyLift, KeyTriggerSize), Center = new(0, KeyLift, 0) });
        var mesh = new SceneObject("mesh", root.Transform);
        // Puts a mesh one unit tall, standing on its origin, with its middle at KeyLift: 0.45 -
        // 0.375 = 0.075. Changing KeyScale therefore keeps the middle at the same height.
        mesh.Transform.LocalPosition = new Vector3(0, KeyLift - 0.5f * KeyScale, 0);
        mesh.Transform.LocalScale = new Vector3(KeyScale);
        mesh.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        mesh.Add(new MeshRenderer(KeyMesh.Value, WorldMaterials.Painted));
        var glow = new SceneObject("glow", root.Transform);
        glow.Add(new MeshRenderer(KeyGlowMesh.Value, KeyGlow) { CastsShadows = false });
        var sparkle = new SceneObject("collectParticles", root.Transform);
        // The burst starts at the key's middle, while the glow stays at the root on the ground.
        sparkle.Transform.LocalPosition = new Vector3(0, KeyLift, 0);
        var particles = sparkle.Add(new ParticleEmitter
        {
            Duration = 0.6f,
            Bursts = [(0f, 24)],
            Lifetime = new(0.35f, 0.7f),
            Speed = new(1.2f, 2.6f),
            Size = new(0.05f, 0.1f),
            Gravity = 2f,
            Shape = EmitterShape.Sphere,
            Radius = 0.1f,
            StartColor = Palette.GoldHighlight,
            EndColor = Palette.Gold.WithAlpha(0),
        });
        // CollectableKey holds the emitter, so the particles must be added before it.
        root.Add(new CollectableKey { collectParticles = particles });
        return root;
    });

    /// <summary>
    /// WithAlpha comes last, so alpha ends at 1 whatever scaling the colour did to it.
    /// </summary>
    static readonly Material KeyGlow = WorldMaterials.Glow("key.glow", new Color(1f, 0.78f, 0.2f).Scaled(0.6f).WithAlpha(1f));

    public static Template Magnet() => new("magnet", () =>
    {
        var root = new SceneObject("magnet");
        // With its centre at half its height, the zone spans from the ground to y = 1.
        root.Add(new BoxCollider { IsTrigger = true, Size = new(MagnetZoneWidth, 1f, MagnetZoneDepth), Center = new(0, 0.5f, 0) });
        var body = new SceneObject("mesh", root.Transform);
        body.Transform.LocalScale = new Vector3(MagnetScale);
        body.Add(new MeshRenderer(MagnetMesh.Value, WorldMaterials.Painted));
        var pull = new SceneObject("field", root.Transform);
        pull.Add(new MeshRenderer(FieldMesh.Value, MagnetField) { CastsShadows = false });
        var poles = new List<Transform>();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var pole = new SceneObject("magneticPoint", root.Transform);
            // The points hang from the root, outside the scaled mesh, at x = -0.14 and x = 0.14.
            // Changing MagnetScale does not move them, so they have to be adjusted by hand to stay
            // on the poles.
            pole.Transform.LocalPosition = new Vector3(side * 0.14f, 0.5f, 0);
            poles.Add(pole.Transform);
        }
        root.Add(new Game.Magnet { magneticPoints = poles });
        return root;
    });

    static readonly Material MagnetField = WorldMaterials.Glow("magnet.field", new Color(1f, 0.25f, 0.35f).Scaled(0.5f).WithAlpha(1f));
}
