using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// Gathers what a drawn frame shows: the main camera's pose, the scene's environment, every active mesh renderer
/// and every live particle, the particles as camera-facing sprites.
/// </summary>
sealed class SceneWalker
{
    readonly Stack<Transform> pending = new();
    Vector3 right = Vector3.UnitX, up = Vector3.UnitY, forward = Vector3.UnitZ, eye;

    /// <summary>A unit sprite facing -z, towards a camera that looks along +z; texture upright.</summary>
    static readonly Mesh Sprite = new(
        [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
        [0, 2, 1, 0, 3, 2],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        uvs: [new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
    { Name = "particle" };

    /// <summary>What particles look like when their emitter names no material: soft round sprites.</summary>
    static readonly Material DefaultParticles = new() { Name = "particles", Shader = ShaderKind.Particles, Blend = BlendMode.Alpha, Fogged = false, ReceivesShadows = false };

    public void Fill(Engine engine, SceneView view, float timeSeconds)
    {
        view.Items.Clear();
        var pose = engine.Cameras.Pose;
        view.CameraPosition = pose.Position;
        view.CameraRotation = pose.Rotation;
        view.FieldOfView = pose.FieldOfView;
        view.NearClip = pose.Near;
        view.Environment = engine.Scenes.Active.Environment;
        // One camera draws both the track and the scenery around it: the frame reaches out to where the haze has
        // swallowed the world, even when the camera's own far plane is nearer.
        view.FarClip = MathF.Max(pose.Far, view.Environment.FogEnd);
        view.TimeSeconds = timeSeconds;
        eye = pose.Position;
        right = Vector3.Transform(Vector3.UnitX, pose.Rotation);
        up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        forward = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
        foreach (var root in engine.Scenes.AllRoots())
            Walk(root.Transform, view);
    }

    void AddParticles(ParticleEmitter emitter, SceneView view)
    {
        var material = emitter.Material ?? DefaultParticles;
        foreach (ref readonly var p in emitter.Particles)
        {
            if (p.Size <= 0 || p.Color.A <= 0)
                continue;
            float a = p.Rotation * (MathF.PI / 180f);
            float c = MathF.Cos(a) * p.Size, s = MathF.Sin(a) * p.Size;
            var x = right * c + up * s;
            var y = up * c - right * s;
            var world = new Matrix4x4(
                x.X, x.Y, x.Z, 0,
                y.X, y.Y, y.Z, 0,
                forward.X, forward.Y, forward.Z, 0,
                p.Position.X, p.Position.Y, p.Position.Z, 1);
            view.Items.Add(new DrawItem(Sprite, material, world, p.Color, false));
        }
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
                {
                    var world = t.LocalToWorld;
                    var far = r.FarMesh;
                    if (far is not null && Vector3.DistanceSquared(world.Translation, eye) > r.FarDistance * r.FarDistance)
                        mesh = far;
                    view.Items.Add(new DrawItem(mesh, material, world, r.Tint, r.CastsShadows, far));
                }
                else if (components[i] is ParticleEmitter { ParticleCount: > 0 } emitter)
                    AddParticles(emitter, view);
            for (int i = t.ChildCount - 1; i >= 0; i--)
                pending.Push(t.GetChild(i));
        }
    }
}
