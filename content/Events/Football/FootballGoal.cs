using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Football;

/// <summary>
/// The goal at the far end of the field: an H of posts whose uprights and crossbar bounce a kicked ball back, a goal
/// volume between the uprights above the bar, and a wall of miss volume behind and around it, so every kick that
/// reaches the goal line is decided.
/// </summary>
public static class FootballGoal
{
    /// <summary>Where the goal line stands.</summary>
    public const float GoalZ = 112f;
    public const float HalfWidth = 1.75f, BarHeight = 1.6f, Upright = 4.2f;
    const float PostRadius = 0.06f, PostTouch = 0.16f;
    const float GoalDepth = 0.3f, MissBehind = 1.2f, MissHalfWidth = 14f, MissHeight = 14f;

    static readonly Lazy<Mesh> PostsMesh = new(() => FootballMeshes.Posts(HalfWidth, BarHeight, Upright, PostRadius));

    public static SceneObject Build(Transform parent)
    {
        var root = new SceneObject("goalArea.football", parent);
        root.Transform.LocalPosition = new Vector3(0, 0, GoalZ);
        var posts = new SceneObject("posts", root.Transform);
        posts.Add(new MeshRenderer(PostsMesh.Value, WorldMaterials.Painted));

        var goal = new SceneObject("goal", root.Transform);
        float top = BarHeight + Upright;
        goal.Transform.LocalPosition = new Vector3(0, (BarHeight + top) / 2, 0);
        goal.Add(new BoxCollider { IsTrigger = true, Size = new(2 * (HalfWidth - PostTouch), top - BarHeight - PostTouch, GoalDepth) });
        goal.Add(new SuperBowlGateControl { isWin = true });

        var miss = new SceneObject("miss", root.Transform);
        miss.Transform.LocalPosition = new Vector3(0, MissHeight / 2 - 1f, MissBehind);
        miss.Add(new BoxCollider { IsTrigger = true, Size = new(2 * MissHalfWidth, MissHeight, GoalDepth) });
        miss.Add(new SuperBowlGateControl { isWin = false });

        foreach (float x in (ReadOnlySpan<float>)[-HalfWidth, HalfWidth])
            Post(root.Transform, "upright", new Vector3(x, BarHeight + Upright / 2, 0), new Vector3(PostTouch, Upright, PostTouch));
        Post(root.Transform, "crossbar", new Vector3(0, BarHeight, 0), new Vector3(2 * HalfWidth, PostTouch, PostTouch));
        root.SetActive(false);
        return root;
    }

    static void Post(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Add(new BoxCollider { IsTrigger = true, Size = size });
        o.Add(new GoalPost());
    }
}
