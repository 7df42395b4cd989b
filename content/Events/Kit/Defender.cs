using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Kit;

/// <summary>
/// A defender of any event: a figure with a body, a head, two arms and two legs that braces in a crouch, reaches
/// for the ball while it holds it and jumps when it lets go. Its hold is a thin volume across its front, so the
/// ball is held only for the moment it takes to pass.
/// </summary>
public static class Defender
{
    const float HoldWidth = 0.7f, HoldHeight = 1f, HoldDepth = 0.08f;
    const float HipHeight = 0.42f, ShoulderHeight = 0.4f, HeadHeight = 0.6f, ShoulderX = 0.27f, HipX = 0.1f;

    /// <summary>The models of one defender's parts.</summary>
    public sealed record Look(Mesh Body, Mesh Head, Mesh Arm, Mesh Leg, float Scale = 1f);

    public static Template Template(string name, Look look) => new(name, () =>
    {
        var root = new SceneObject(name);
        var figure = Figure("figure", root.Transform, look);
        var animator = figure.Add(new Animator { Controller = DefenderMoves.Controller });

        var hold = new SceneObject("hold", root.Transform) { Tag = BallController.SuperBowlEnemyTag };
        hold.Transform.LocalPosition = new Vector3(0, HoldHeight / 2, 0);
        hold.Add(new BoxCollider { IsTrigger = true, Size = new(HoldWidth, HoldHeight, HoldDepth) });
        root.Add(new SuperBowlEnemy { animator = animator });
        return root;
    });

    /// <summary>
    /// A figure under <paramref name="parent"/> whose parts are named for its moves: "torso", "torso/head",
    /// "torso/armL", "torso/armR", "legL", "legR".
    /// </summary>
    public static SceneObject Figure(string name, Transform parent, Look look)
    {
        var figure = new SceneObject(name, parent);
        figure.Transform.LocalScale = new Vector3(look.Scale);
        var torso = new SceneObject("torso", figure.Transform);
        torso.Transform.LocalPosition = new Vector3(0, HipHeight, 0);
        torso.Add(new MeshRenderer(look.Body, WorldMaterials.Painted));
        var head = new SceneObject("head", torso.Transform);
        head.Transform.LocalPosition = new Vector3(0, HeadHeight, 0);
        head.Add(new MeshRenderer(look.Head, WorldMaterials.Painted));
        foreach (var (part, x) in (ReadOnlySpan<(string, float)>)[("armL", -ShoulderX), ("armR", ShoulderX)])
        {
            var arm = new SceneObject(part, torso.Transform);
            arm.Transform.LocalPosition = new Vector3(x, ShoulderHeight, 0);
            arm.Add(new MeshRenderer(look.Arm, WorldMaterials.Painted));
        }
        foreach (var (part, x) in (ReadOnlySpan<(string, float)>)[("legL", -HipX), ("legR", HipX)])
        {
            var leg = new SceneObject(part, figure.Transform);
            leg.Transform.LocalPosition = new Vector3(x, HipHeight, 0);
            leg.Add(new MeshRenderer(look.Leg, WorldMaterials.Painted));
        }
        return figure;
    }
}
