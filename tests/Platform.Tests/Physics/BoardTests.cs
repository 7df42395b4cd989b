/*
 * Simulates a coin falling through staggered pins into a trigger slot above a floor. The pins and
 * the slot write their contacts into one shared journal, which first tells the test when the coin
 * has arrived and afterwards proves that it touched a pin on the way. The coin gets its downward
 * pull from a hook run with the physics, not from world gravity.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Physics;

/// <summary>A coin dropped on a board of pins, as the plinko ending drops them.</summary>
public sealed class BoardTests
{
    [Fact]
    public void A_dropped_coin_bounces_off_pins_in_its_plane_and_lands_in_a_slot()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        for (int row = 0; row < 4; row++)
        {
            for (int col = -2; col <= 2; col++)
            {
                var pin = new SceneObject($"pin{row}.{col}");
                // Odd rows shift by 0.3, half the 0.6 spacing, so their pins stand under the gaps
                // of the row above.
                pin.Transform.Position = new Vector3(col * 0.6f + (row % 2) * 0.3f, 4 - row, 0);
                pin.Add(new CylinderCollider { Radius = 0.08f, Height = 1, Direction = Axis.Z, Material = new PhysicsMaterial { Friction = 0.05f, Bounciness = 0.3f } });
                pin.Log(journal);
            }
        }
        // The slot fills y from -0.5 to 0 and the floor's top is at -0.5, so a coin lying on the
        // floor is still inside the slot.
        var slot = Build.Box("slot", new Vector3(0, -0.25f, 0), new Vector3(4, 0.5f, 1), trigger: true);
        slot.Log(journal);
        Build.Box("floor", new Vector3(0, -0.75f, 0), new Vector3(6, 0.5f, 2));

        var coin = new SceneObject("coin");
        // Starting 0.05 off the middle pin, within the joint radius of 0.08 + 0.15, the coin must
        // strike it, but off centre.
        coin.Transform.Position = new Vector3(0.05f, 5, 0);
        var body = coin.Add(new Rigidbody
        {
            Mass = 1,
            UseGravity = false,
            Constraints = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotationY | BodyConstraints.FreezeRotationZ,
            CollisionDetection = CollisionDetection.ContinuousDynamic,
        });
        coin.Add(new CylinderCollider { Radius = 0.15f, Height = 0.05f, Direction = Axis.Z });
        coin.Add(new Hooks { Physics = _ => body.AddForce(new Vector3(0, -9.81f * 0.75f, 0), ForceMode.Acceleration) });
        body.AddForce(Vector3.UnitY * -1, ForceMode.Impulse);

        Assert.True(world.Until(() => journal.Contains("slot enter coin"), 15), string.Join(", ", journal));
        world.Seconds(2);

        Assert.Contains(journal, e => e.StartsWith("pin", StringComparison.Ordinal) && e.EndsWith("hit coin", StringComparison.Ordinal));
        Assert.Equal(0, coin.Transform.Position.Z, 4);
        Assert.InRange(coin.Transform.Position.Y, -0.5f, 0f);
    }
}
