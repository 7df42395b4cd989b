/*
 * Checks how points in the 3D world map to the 1080 by 1920 canvas, first through a world canvas
 * and its visible texts, then through the projection function alone. The camera stands at the
 * origin, looks along positive z and has a vertical field of view of 60 degrees.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class WorldCanvasTests
{
    [Fact]
    public void A_world_canvas_text_is_seen_where_the_camera_shows_it_and_not_when_behind_it()
    {
        using var world = new TestWorld();
        world.Engine.Cameras.Fallback = new CameraPose(Vector3.Zero, Quaternion.Identity, 60, 0.3f, 100);
        var canvas = UIKit.Canvas("totalPanel");
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(200, 100);
        // At this scale the 200 by 100 canvas is 2 by 1 world units.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        // Straight ahead, and up by half the view's height at that distance (tan 30 degrees of 10 units).
        canvas.Transform.LocalPosition = new Vector3(0, 10 * MathF.Tan(MathF.PI / 6) / 2, 10);
        var label = new SceneObject("txtTotal", canvas.Transform).Fill().Add<Text>();
        label.Value = "63";
        world.Frames();

        var seen = Assert.Single(UISystem.Current.VisibleTexts());
        Assert.Equal("63", seen.Shown);
        Assert.Equal(540, seen.Bounds!.Value.Centre.X, 0);
        // Half of the upper half of the view is a quarter of its height, 1920 / 4 = 480 px above
        // the middle.
        Assert.Equal(960 + 480, seen.Bounds!.Value.Centre.Y, 0);

        canvas.Transform.LocalPosition = new Vector3(0, 0, -10);
        world.Frames();
        Assert.Empty(UISystem.Current.VisibleTexts());
    }

    /// <summary>
    /// At distance 10 the view reaches 10 * tan 30 = 5.7735 up, and 5.7735 * 1080 / 1920 = 3.2476
    /// sideways, so these points lie on its top and left edges. The third result is the distance
    /// ahead of the camera.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0.5f, 0.5f)]
    [InlineData(0, 5.7735f, 10, 0.5f, 1f)]
    [InlineData(-3.2476f, 0, 10, 0f, 0.5f)]
    public void Viewport_positions_follow_the_cameras_field_of_view_on_the_canvas_shape(float x, float y, float z, float vx, float vy)
    {
        var camera = new CameraPose(Vector3.Zero, Quaternion.Identity, 60, 0.3f, 100);
        var v = CanvasProjection.ToViewport(camera, new Vector3(x, y, z));
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
        Assert.Equal(z, v.Z, 3);
    }
}
