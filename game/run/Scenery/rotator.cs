using System.Numerics;

namespace Fandrel.Game;

// The scenes name this behaviour in lower case, as its designers did.
#pragma warning disable CS8981
/// <summary>Turns its object about the world axes.</summary>
public sealed class rotator : Behaviour
{
    public float speed;
    public Vector3 direction;

    protected override void OnFrame() => Transform.Rotate(direction * Time.Delta * speed, world: true);
}
#pragma warning restore CS8981
