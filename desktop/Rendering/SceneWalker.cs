using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Desktop.Rendering;

/// <summary>Gathers what a drawn frame shows: the main camera's pose, the scene's environment and every active mesh renderer.</summary>
sealed class SceneWalker
{
    readonly Stack<Transform> pending = new();

    public void Fill(Engine engine, SceneView view, float timeSeconds)
    {
        view.Items.Clear();
        var pose = engine.Cameras.Pose;
        view.CameraPosition = pose.Position;
        view.CameraRotation = pose.Rotation;
        view.FieldOfView = pose.FieldOfView;
        view.NearClip = pose.Near;
        view.FarClip = pose.Far;
        view.Environment = engine.Scenes.Active.Environment;
        view.TimeSeconds = timeSeconds;
        foreach (var root in engine.Scenes.AllRoots())
            Walk(root.Transform, view);
    }

    void Walk(Transform top, SceneView view)
    {
        pending.Push(top);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            var o = t.Owner;
            if (!o.ActiveSelf || o.IsDestroyed)
                continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is MeshRenderer { Enabled: true, Mesh: { } mesh, Material: { } material } r)
                    view.Items.Add(new DrawItem(mesh, material, t.LocalToWorld, r.Tint, r.CastsShadows));
            for (int i = t.ChildCount - 1; i >= 0; i--)
                pending.Push(t.GetChild(i));
        }
    }
}
