using Fandrel.Content.Endings;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Catalogue;

/// <summary>The finish line with the plinko board behind it, and the camera's turn points.</summary>
static class RunMarkers
{
    const float LineWidth = 2.0f, ArchWidth = 2.3f;
    const float TriggerHeight = 2f, TriggerDepth = 0.3f;
    const float TurnWidth = 3f, TurnHeight = 3f, TurnDepth = 0.2f;

    // The plinko board stands raised beyond the line, so its camera point sees it clear of the road and the arch.
    static readonly System.Numerics.Vector3 PlinkoBoardPlace = new(-0.7f, 4f, 6f);

    static readonly Lazy<Mesh> Band = new(() => FinishMesh.Band(LineWidth)), Arch = new(() => FinishMesh.Arch(ArchWidth));

    /// <summary>The finish line: the runner and every crowd coin that reach it touch "Finish".</summary>
    public static Template Finish() => new("endingObject", () =>
    {
        var root = new SceneObject("endingObject");
        root.Add(new MeshRenderer(Band.Value, WorldMaterials.Painted) { CastsShadows = false });
        var arch = new SceneObject("arch", root.Transform);
        arch.Add(new MeshRenderer(Arch.Value, WorldMaterials.Painted));
        var line = new SceneObject("finishLine", root.Transform) { Tag = MovementController.FinishTag };
        line.Add(new BoxCollider { IsTrigger = true, Size = new(ArchWidth, TriggerHeight, TriggerDepth), Center = new(0, TriggerHeight / 2, 0) });
        PlinkoBoard.Build(root.Transform, PlinkoBoardPlace);
        return root;
    });

    /// <summary>An unseen trigger across the track; the runner passing it turns the camera by its rotation and offset.</summary>
    public static Template<CameraRotator> CameraTurn() => new("cameraRotatorObject", () =>
    {
        var o = new SceneObject("cameraRotatorObject") { Tag = MovementController.CameraRotatorTag };
        o.Add(new BoxCollider { IsTrigger = true, Size = new(TurnWidth, TurnHeight, TurnDepth), Center = new(0, TurnHeight / 2, 0) });
        o.Add<CameraRotator>();
        return o;
    });
}
