using System.Numerics;

namespace Fandrel.Game;

/// <summary>Pins a virtual camera's y after it has followed its target.</summary>
public sealed class LockCameraY : Behaviour
{
    public float m_YPosition;

    public required VirtualCamera camera { get; init; }

    protected override void OnEnable() => camera.AfterBody += Pin;

    protected override void OnDisable() => camera.AfterBody -= Pin;

    void Pin(ref Vector3 position) => position.Y = m_YPosition;
}
