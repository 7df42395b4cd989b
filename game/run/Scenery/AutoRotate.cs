using System.Numerics;

namespace Fandrel.Game;

/// <summary>Turns its object steadily about its own axes.</summary>
public sealed class AutoRotate : Behaviour
{
    /// <summary>Degrees a second about each local axis.</summary>
    public Vector3 rotation;

    protected override void OnFrame() => Transform.Rotate(rotation * Time.Delta);
}
