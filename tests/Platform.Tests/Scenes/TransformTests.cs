/*
 * Pins down the conventions of Transform: which way positive angles turn, in what order they
 * apply, how a parent affects its children, and how siblings are ordered and found. Each test
 * places objects in a fresh TestWorld and compares the results with values worked out by hand.
 * Angles are in degrees; forward is +Z, right is +X and up is +Y.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, to allow for rounding. A NaN in the actual value fails too, because a
    /// comparison with NaN is false.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A positive turn about Y swings forward from +Z to +X, a positive turn about X tips it down,
    /// and a turn about Z leaves it where it was.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void Euler_angles_turn_forward_the_way_the_axes_say(float x, float y, float z, float fx, float fy, float fz)
    {
        using var world = new TestWorld();
        var t = new SceneObject("o").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y_and_read_back_the_same()
    {
        using var world = new TestWorld();
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(30, 45, 60);
        // A System.Numerics product applies its right-hand factor first, so this reads from the
        // bottom up: 60 degrees about Z, 30 about X, then 45 about Y.
        var zThenXThenY = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3);
        Near(Vector3.Transform(Vector3.UnitZ, zThenXThenY), t.Forward);
        Near(Vector3.Transform(Vector3.UnitY, zThenXThenY), t.Up);
        Near(new Vector3(30, 45, 60), t.LocalEulerAngles, 1e-2f);
        t.LocalEulerAngles = new Vector3(-10, -20, 370);
        // Angles read back within one full turn: -10 becomes 350, -20 becomes 340 and 370 becomes
        // 10.
        Near(new Vector3(350, 340, 10), t.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        using var world = new TestWorld();
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        // The child sits 1 ahead of its parent; scale doubles that to 2, the turn points it along
        // +X, and the parent's 10 makes 12.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        child.Position = new Vector3(10, 4, 0);
        // The way back divides by the scale: 4 above the parent in the world is 2 in local units.
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        using var world = new TestWorld();
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(5, 0, 0);
        a.EulerAngles = new Vector3(0, 90, 0);
        var o = new SceneObject("o").Transform;
        o.Position = new Vector3(5, 0, 3);
        o.SetParent(a);
        Near(new Vector3(5, 0, 3), o.Position);
        // In the world, o lies 3 along +Z from a. With a turned 90 degrees, its own X axis points
        // along world -Z, so the same offset reads as -3 on X.
        Near(new Vector3(-3, 0, 0), o.LocalPosition);
        o.SetParent(null, keepWorld: false);
        // With keepWorld off the local numbers stay, and without a parent they become the world
        // position.
        Near(new Vector3(-3, 0, 0), o.Position);
        Assert.Contains(o.Owner, Scenes.Active.Roots);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        using var world = new TestWorld();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b", a).Transform;
        // The object b is already below a, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Children_keep_sibling_order_and_can_be_found_by_path()
    {
        using var world = new TestWorld();
        var root = new SceneObject("root").Transform;
        var first = new SceneObject("first", root).Transform;
        var second = new SceneObject("second", root).Transform;
        new SceneObject("deep", second);
        second.SetAsFirstSibling();
        Assert.Equal(["second", "first"], root.Children.Select(c => c.Owner.Name));
        Assert.Equal(1, first.SiblingIndex);
        Assert.Equal("deep", root.Find("second/deep")?.Owner.Name);
        // A path has to match at each step; "deep" exists, but under the other child.
        Assert.Null(root.Find("first/deep"));

        var other = new SceneObject("other").Transform;
        other.SetAsFirstSibling();
        Assert.Equal(0, other.SiblingIndex);
        // Objects without a parent are ordered as siblings among the scene's roots.
        Assert.Equal(["other", "root"], Scenes.Active.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Look_at_turns_forward_towards_the_target_with_up_kept_near_up()
    {
        using var world = new TestWorld();
        var t = new SceneObject("o").Transform;
        t.Position = new Vector3(0, 5, -10);
        t.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), t.Forward);
        // The direction (0, -5, 10) has length 11.18, which leaves up with a Y of 10 / 11.18,
        // about 0.89.
        Assert.True(t.Up.Y > 0.8f);
        Near(Vector3.UnitX, t.Right);
    }
}
