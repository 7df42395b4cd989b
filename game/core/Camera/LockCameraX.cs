using System.Numerics;

namespace Fandrel.Game;

/// <summary>Pins a virtual camera's x after it has followed its target.</summary>
public sealed class LockCameraX : Behaviour
{
    public float m_XPosition;

    public required VirtualCamera camera { get; init; }

    protected override void OnEnable() => camera.AfterBody += Pin;

    protected override void OnDisable() => camera.AfterBody -= Pin;

    void Pin(ref Vector3 position) => position.X = m_XPosition;
}
