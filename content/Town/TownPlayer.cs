using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using static Fandrel.Content.Town.TownShapes;

namespace Fandrel.Content.Town;

/// <summary>The looks of the town's character by character id, and the animator that walks them.</summary>
public sealed record CharacterRig(List<SceneObject> Models, Animator? Animator);

/// <summary>
/// The town's character: a body that walks on the flat and is stopped by walls and closed doors, the looks it
/// can wear, the stack of money bricks it holds out in front, and the camera that follows it.
/// </summary>
static class TownPlayer
{
    const int Cubes = 24;
    const float CubeStep = 0.085f, CubeScale = 1.458748f;
    const float BodyWidth = 0.6f, BodyHeight = 1.2f;
    /// <summary>Held out in front, so that the camera behind the character sees the character and the stack beyond it.</summary>
    static readonly Vector3 StackPlace = new(0, 0.55f, 0.36f);
    static readonly Vector3 FollowOffset = new(0, 10.5f, -7.4f);
    const float FollowPitch = 54f;
    static readonly Color Cash = new(0.36f, 0.80f, 0.38f), Band = new(0.98f, 0.96f, 0.86f);

    static readonly Lazy<Mesh> Brick = new(() =>
    {
        // Drawn at rest under the stack's resting scale of its bricks.
        var b = new MeshBuilder();
        float k = 1 / CubeScale;
        b.Box(new Vector3(-0.15f, 0, -0.1f) * k, new Vector3(0.15f, 0.075f, 0.1f) * k, Rising(Cash, 0.075f * k));
        b.Box(new Vector3(-0.035f, -0.004f, -0.104f) * k, new Vector3(0.035f, 0.079f, 0.104f) * k, Flat(Band));
        return b.ToMesh("town.brick");
    });

    /// <summary>The character standing at <paramref name="at"/>, wearing what <paramref name="characters"/> makes for it.</summary>
    public static IdlePlayerController Build(Transform parent, Vector3 at, Func<Transform, CharacterRig> characters, Transform stopPoint, SceneObject town, Transform doorLeft, Transform doorRight)
    {
        var o = new SceneObject("idlePlayer", parent) { Tag = IdleAreaController.PlayerTag };
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        o.Add(new Rigidbody { UseGravity = false, Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotation });
        o.Add(new BoxCollider { Size = new(BodyWidth, BodyHeight, BodyWidth), Center = new(0, BodyHeight / 2, 0) });
        var rig = characters(o.Transform);

        var stack = Stack(o, rig.Animator);
        var cam = new SceneObject("idleCam", parent);
        cam.Transform.LocalEulerAngles = new Vector3(FollowPitch, 0, 0);
        cam.Add(new VirtualCamera { Priority = TownGate.CameraPriority, Follow = o.Transform, FollowOffset = FollowOffset, Damping = new(0.25f, 0.25f, 0.25f), FieldOfView = 60f, Near = 0.3f, Aims = false });
        cam.SetActive(false);

        return o.Add(new IdlePlayerController
        {
            characterList = rig.Models,
            animationController = rig.Animator,
            playerStopPoint = stopPoint,
            idleCam = cam,
            moneyStacker = stack,
            idleArea = town,
            doorLeft = doorLeft,
            doorRight = doorRight,
        });
    }

    static MoneyStacker Stack(SceneObject player, Animator? animator)
    {
        var holder = new SceneObject("CubesParent", player.Transform);
        holder.Transform.LocalPosition = StackPlace;
        var cubes = new List<Transform>();
        for (int i = 0; i < Cubes; i++)
        {
            var cube = new SceneObject("cube." + i, holder.Transform);
            // Two columns side by side, filled in turn.
            cube.Transform.LocalPosition = new Vector3((i % 2 - 0.5f) * 0.32f, i / 2 * CubeStep, 0);
            var visual = new SceneObject("visual", cube.Transform);
            visual.Transform.LocalScale = new Vector3(CubeScale);
            visual.Add(new MeshRenderer(Brick.Value, WorldMaterials.Painted));
            cube.SetActive(false);
            cubes.Add(cube.Transform);
        }
        return player.Add(new MoneyStacker
        {
            CubesParent = holder.Transform,
            CurrentCubes = cubes,
            defScale = CubeScale,
            // Successive bricks pop a little quicker up the stack.
            animCurve = new AnimationCurve((0f, 1f), (1f, 0.5f)),
            // A brick rises before it drops into the building.
            leftAnimCurve = new AnimationCurve((0f, 0f), (0.35f, -0.7f), (1f, 1f)),
            animator = animator,
        });
    }
}
