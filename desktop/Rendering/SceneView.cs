using System.Numerics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Desktop.Rendering;

/// <summary>Everything the 3D pass needs for one frame: the eye, its lens, the scene's light and what to draw.</summary>
sealed class SceneView
{
    public Vector3 CameraPosition { get; set; }
    public Quaternion CameraRotation { get; set; } = Quaternion.Identity;
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 400f;
    public RenderEnvironment Environment { get; set; } = new();
    public float TimeSeconds { get; set; }
    public List<DrawItem> Items { get; } = [];

    public void Add(Mesh mesh, Material material, in Matrix4x4 world, bool castsShadows = true) =>
        Items.Add(new DrawItem(mesh, material, world, Platform.Color.White, castsShadows));
}
