using System.Numerics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>
/// Fills the view behind everything with a vertical gradient: the camera stops drawing its sky, and a plane of
/// vertex colours on the gradient layer is held just inside its far distance, filling the view.
/// </summary>
public sealed class GradientBackground : Behaviour
{
    const int LastLayer = 31;
    /// <summary>The plane's half height at unit distance: it fills a 60° view.</summary>
    const float HalfHeight = 0.577f, HalfWidth = 100f;
    /// <summary>How far out the plane stands, as a share of the camera's far distance.</summary>
    const float FarShare = 0.96f;

    public Color topColor { get; init; } = new(0f, 0f, 1f, 1f);
    public Color bottomColor { get; init; } = Color.White;
    public int gradientLayer = 7;
    public VirtualCamera? _camera { get; init; }

    public Mesh? mesh;

    protected override void OnStart()
    {
        gradientLayer = Math.Clamp(gradientLayer, 0, LastLayer);
        if (_camera is null)
        {
            Log.Error("Must attach GradientBackground script to the camera");
            return;
        }
        Scenes.Active.Environment.SkyBackground = false;
        var gradientCam = new SceneObject("Gradient Cam", _camera.Transform) { Layer = gradientLayer };
        mesh = new Mesh(
            [new(-HalfWidth, HalfHeight, 1), new(HalfWidth, HalfHeight, 1), new(-HalfWidth, -HalfHeight, 1), new(HalfWidth, -HalfHeight, 1)],
            [0, 1, 2, 1, 3, 2],
            colors: [topColor, topColor, bottomColor, bottomColor])
        { Name = "gradient" };
        var plane = new SceneObject("Gradient Plane", gradientCam.Transform) { Layer = gradientLayer };
        plane.Transform.LocalScale = new Vector3(_camera.Far * FarShare);
        var material = new Material { Name = "Vertex Color Only", Shader = ShaderKind.Unlit, Fogged = false, ReceivesShadows = false, DoubleSided = true };
        plane.Add(new MeshRenderer(mesh, material) { CastsShadows = false });
    }
}
