/*
 * Checks what UISystem.CollectDraws hands over for drawing: the order of items, their colours and
 * their transforms. Each test builds a small scene through UIKit inside a TestWorld, steps it
 * where input or layout matters, and reads the collected list. Steps flattens that list into names
 * across all canvases for the order test, while the other tests look at one canvas's items
 * directly.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Relies on ui.Canvases being in draw order already. Masks have no name of their own here, so
    /// they show up as "clip" and "unclip" around what they cut.
    /// </summary>
    static List<string> Steps(UISystem ui)
    {
        var items = new List<UIDrawItem>();
        var steps = new List<string>();
        foreach (var canvas in ui.Canvases)
        {
            // One list serves all canvases because CollectDraws replaces its contents; if it
            // appended, earlier canvases would be repeated in the steps.
            ui.CollectDraws(canvas, items);
            steps.AddRange(items.Select(i => i.Kind switch
            {
                UIDrawKind.BeginMask => "clip",
                UIDrawKind.EndMask => "unclip",
                _ => i.Graphic!.Name,
            }));
        }
        return steps;
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_each_tree_parents_first_in_sibling_order_with_clips_around_masks()
    {
        using var world = new TestWorld();
        // Created first but sorted at 5, so creation order alone would wrongly put flyingCoin at
        // the front of the result.
        var top = UIKit.Canvas("top", sortOrder: 5);
        UIKit.Panel("flyingCoin", top, Anchor.Centre, 0, 0, 50, 50);
        var hud = UIKit.Canvas("hud");
        var panel = UIKit.Panel("panel", hud, Anchor.Centre, 0, 0, 600, 600);
        // The mask's owner is drawn before the clip begins, so the clip surrounds only its
        // children.
        panel.Owner.Add<Mask>();
        UIKit.Panel("row1", panel, Anchor.Top, 0, 0, 600, 100);
        new SceneObject("label", panel.Transform).Add<Text>().Value = "YOU";
        var hidden = UIKit.Panel("hidden", panel, Anchor.Centre, 0, 0, 10, 10);
        // An inactive object yields no item at all, which is why "hidden" is missing from the
        // expected steps.
        hidden.Owner.Hide();
        UIKit.Panel("wallet", hud, Anchor.TopRight, -40, -40, 200, 80);
        world.Frames();

        Assert.Equal(["panel", "clip", "row1", "label", "unclip", "wallet", "flyingCoin"], Steps(UISystem.Current));
    }

    [Fact]
    public void Group_opacity_and_button_state_reach_the_drawn_colour_and_a_held_face_sinks()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var screen = new SceneObject("screen", canvas.Transform).Fill();
        var group = screen.Add<CanvasGroup>();
        group.Alpha = 0.5f;
        var button = UIKit.Button("btnCollect1", screen.Get<UIRect>()!, Anchor.Centre, 0, 0, 300, 120, []);
        button.Owner.Get<Image>()!.Color = new Color(0, 1, 0, 0.8f);
        var face = UIKit.Panel("face", button, Anchor.Centre, 0, 0, 300, 110);
        button.Face = face.Transform;
        button.PressedOffset = 14;
        button.PressedTint = new Color(0.5f, 0.5f, 0.5f);

        // Pressed and not released, so the button is still held when its draws are collected.
        world.Host.Press(new Vector2(540, 960));
        world.Frames();
        var items = new List<UIDrawItem>();
        UISystem.Current.CollectDraws(canvas, items);
        var lip = items.Single(i => i.Graphic!.Name == "btnCollect1");
        var sunk = items.Single(i => i.Graphic!.Name == "face");
        // Green is 1 * 0.5 from the pressed tint, and alpha is 0.8 * 0.5 from the group.
        Assert.Equal(new Color(0, 0.5f, 0, 0.4f), lip.Color);
        // Only the face moves by PressedOffset, to y 946; the button's own image stays at 960.
        Assert.Equal(960 - 14, Vector3.Transform(Vector3.Zero, sunk.Transform).Y, 3);
        Assert.Equal(960, Vector3.Transform(Vector3.Zero, lip.Transform).Y, 3);

        // No frame runs in between: the new alpha counts at the next collection, and the emptied
        // list shows that old items are dropped.
        group.Alpha = 0;
        UISystem.Current.CollectDraws(canvas, items);
        Assert.Empty(items);
    }

    [Fact]
    public void A_world_canvas_draws_in_world_space_and_takes_no_touches()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas("totalPanel");
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(200, 100);
        canvas.Transform.LocalPosition = new Vector3(0, 2, 5);
        canvas.Transform.LocalScale = new Vector3(0.01f);
        UIKit.Button("pill", canvas, Anchor.Centre, 0, 0, 200, 100, clicks);

        var items = new List<UIDrawItem>();
        UISystem.Current.CollectDraws(canvas, items);
        // The canvas's upper right corner (100, 50) scales by 0.01 to (1, 0.5), and the position
        // (0, 2, 5) then moves it to (1, 2.5, 5).
        var corner = Vector3.Transform(new Vector3(100, 50, 0), Assert.Single(items).Transform);
        Assert.Equal(new Vector3(1, 2.5f, 5), corner, new Vector3Comparer(1e-4f));

        // The middle of the screen canvas, where a screen-space button with this anchor would be
        // hit.
        world.Host.Tap(new Vector2(540, 960));
        world.Frames();
        Assert.Empty(clicks);
        Assert.Empty(UISystem.Current.PressableControls());
    }
}

sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
