using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Town.Characters;

/// <summary>
/// The town's walking character: the seven townspeople (the chosen one shows), a body that walls and closed doors
/// stop, and the stack of cash bundles held out in front, which the finish's coins build and the buildings take.
/// </summary>
public static class IdleCharacter
{
    /// <summary>Bundles in the stack; the last one never shows.</summary>
    public const int Bundles = 32;
    const float BundleStep = 0.062f;
    static readonly Vector3 StackAt = new(0, 0.6f, 0.3f);
    const float BodyRadius = 0.24f, BodyHeight = 1f;

    static readonly Color Note = new(0.36f, 0.78f, 0.38f), NoteDark = new(0.16f, 0.50f, 0.24f), NoteEdge = new(0.86f, 0.96f, 0.80f);
    static readonly Color Band = new(1f, 0.80f, 0.18f);

    /// <summary>The objects of the town the character's walk in uses.</summary>
    public sealed record Places(Transform? StopPoint = null, SceneObject? IdleCamera = null, SceneObject? IdleArea = null, Transform? DoorLeft = null, Transform? DoorRight = null);

    /// <summary>The character, standing at <paramref name="parent"/>'s origin facing +z.</summary>
    public static IdlePlayerController Build(Transform parent, Places places)
    {
        var o = new SceneObject("idlePlayer", parent) { Tag = IdleAreaController.PlayerTag };
        var body = o.Add(new Rigidbody
        {
            UseGravity = false,
            Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY,
        });
        o.Add(new CapsuleCollider { Radius = BodyRadius, Height = BodyHeight, Center = new Vector3(0, BodyHeight / 2, 0) });
        var cast = CharacterCast.Build("characters", o.Transform);

        var holder = new SceneObject("CubesParent", o.Transform);
        holder.Transform.LocalPosition = StackAt;
        var cubes = new List<Transform>();
        for (int i = 0; i < Bundles; i++)
        {
            var cube = new SceneObject("cube." + i, holder.Transform);
            cube.Transform.LocalPosition = new Vector3(0, i * BundleStep, 0);
            cube.Transform.LocalEulerAngles = new Vector3(0, (i * 37 % 11 - 5) * 1.2f, 0);
            var visual = new SceneObject("bundle", cube.Transform);
            visual.Transform.LocalScale = new Vector3(BundleScale);
            visual.Add(new MeshRenderer(BundleMesh.Value, WorldMaterials.Painted));
            cube.SetActive(false);
            cubes.Add(cube.Transform);
        }
        var stack = o.Add(new MoneyStacker
        {
            CubesParent = holder.Transform,
            CurrentCubes = cubes,
            animCurve = new AnimationCurve((0, 1f), (1, 0.4f)),
            // Up over the stack first, then down into the building.
            leftAnimCurve = new AnimationCurve((0, 0f), (0.35f, -0.6f), (0.7f, 0.1f), (1, 1f)),
            animator = cast.Animator,
        });
        return o.Add(new IdlePlayerController
        {
            characterList = cast.Models,
            animationController = cast.Animator,
            moneyStacker = stack,
            playerStopPoint = places.StopPoint,
            idleCam = places.IdleCamera,
            idleArea = places.IdleArea,
            doorLeft = places.DoorLeft,
            doorRight = places.DoorRight,
            playerRigidbody = body,
        });
    }

    /// <summary>The resting scale of a bundle's visual, which its pop grows from.</summary>
    const float BundleScale = 1.458748f;

    /// <summary>A bundle of notes with a paper band, its notes' edges showing on the sides.</summary>
    static readonly Lazy<Mesh> BundleMesh = new(() =>
    {
        var b = new MeshBuilder();
        const float W = 0.13f, H = 0.038f, D = 0.072f;
        b.Box(new Vector3(-W / 2, 0, -D / 2), new Vector3(W / 2, H, D / 2), (p, n) => n.Y > 0.5f ? Note : n.Y < -0.5f ? NoteDark : NoteEdge);
        b.Box(new Vector3(-0.018f, -0.002f, -D / 2 - 0.002f), new Vector3(0.018f, H + 0.002f, D / 2 + 0.002f), (_, n) => n.Y < -0.5f ? Band.Scaled(0.8f) : Band);
        return b.ToMesh("cashBundle");
    });
}
