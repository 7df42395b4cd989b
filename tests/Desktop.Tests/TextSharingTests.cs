/*
 * Checks when texts share one baked picture and when that picture is freed. Each test opens a
 * window, builds a canvas with Scene, adds texts with Label and calls Draw, which steps the engine
 * and captures a frame. The counts in host.TextTextures and host.Stats are read after a Draw,
 * since a changed property shows in them only once it has been drawn.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests;

/// <summary>
/// The collection keeps these tests from running beside others that open windows.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextSharingTests
{
    static (Engine Engine, Transform Canvas) Scene(Desktop.Window.WindowHost host)
    {
        var engine = new Engine(host, seed: 1);
        var canvas = new SceneObject("hud").Add<Canvas>();
        new SceneObject("backdrop", canvas.Transform).Fill().Add<Image>().Color = new Color(0.2f, 0.2f, 0.6f);
        return (engine, canvas.Transform);
    }

    /// <summary>Runs a step and draws it.</summary>
    static Shot Draw(Engine engine, Desktop.Window.WindowHost host)
    {
        engine.Step();
        return new Shot(host.Capture(engine), 540, 960);
    }

    /// <summary>
    /// Two calls with the same value differ only in y, so the copies start out sharing. A positive
    /// y lies in the upper half of the picture.
    /// </summary>
    static Text Label(Transform canvas, float y, string value = "$-0.05")
    {
        var text = new SceneObject("txtMoney", canvas).Size(400, 100).At(Anchor.Centre, 0, y).Add<Text>();
        text.Value = value;
        text.FontSize = 60;
        text.OutlineWidth = 4;
        text.DropEdgeDepth = 6;
        return text;
    }

    [Fact]
    public void Copies_of_one_text_share_a_texture_and_a_draw_call_and_draw_what_one_alone_draws()
    {
        using var host = PhoneWindow.Open("Fandrel text sharing test");
        var (engine, canvas) = Scene(host);
        var first = Label(canvas, 200);
        var second = Label(canvas, -200);
        // Half alpha must not split the share, although a different fill colour does, as the
        // "fill" case below shows.
        second.Color = new Color(1, 1, 1, 0.5f);
        var together = Draw(engine, host);
        Assert.Equal(1, host.TextTextures);
        int shared = host.Stats.DrawCalls;

        // A different value needs its own texture, which also breaks the shared draw call in two.
        second.Value = "$-0.5";
        Draw(engine, host);
        Assert.Equal(2, host.TextTextures);
        Assert.Equal(shared + 1, host.Stats.DrawCalls);

        // Each copy shows the pixels it shows when it is the only one.
        second.Value = "$-0.05";
        // Hiding one copy at a time gives a picture of each alone. The lower copy is compared in
        // the lower half of the frame and the upper one in the upper half, as the hidden copy is
        // missing from the other half.
        first.Owner.SetActive(false);
        var alone = Draw(engine, host);
        first.Owner.SetActive(true);
        second.Owner.SetActive(false);
        var other = Draw(engine, host);
        Assert.True(together.SameAs(alone, 0, 0.5f, 1, 1), "the lower copy draws as it does alone");
        Assert.True(together.SameAs(other, 0, 0, 1, 0.5f), "the upper copy draws as it does alone");
    }

    /// <summary>
    /// Each name selects a case in the switch below; a name without a case would change nothing and
    /// fail on the final count.
    /// </summary>
    public static TheoryData<string> Changes => new(["value", "markup colour", "font", "font size", "rectangle", "alignment", "fill", "outline colour",
        "outline width", "drop colour", "drop depth", "scale"]);

    [Theory]
    [MemberData(nameof(Changes))]
    public void Texts_that_differ_in_any_one_look_do_not_share(string change)
    {
        using var host = PhoneWindow.Open("Fandrel text sharing test");
        var (engine, canvas) = Scene(host);
        // The leading A gives the markup case a letter to colour while the visible characters stay
        // the same.
        Label(canvas, 200, "A$-0.05");
        var other = Label(canvas, -200, "A$-0.05");
        Draw(engine, host);
        Assert.Equal(1, host.TextTextures);
        switch (change)
        {
            case "value": other.Value = "A$-0.06"; break;
            case "markup colour": other.Value = "<color=#ff0000>A</color>$-0.05"; break;
            case "font": other.Font = TextFont.Body; break;
            case "font size": other.FontSize = 61; other.MinFontSize = 61; break;
            case "rectangle": other.Owner.Size(402, 100); break;
            case "alignment": other.Alignment = TextAlignment.Left; break;
            case "fill": other.Color = new Color(1, 0.9f, 0.2f); break;
            case "outline colour": other.OutlineColor = new Color(0.4f, 0, 0); break;
            case "outline width": other.OutlineWidth = 5; break;
            case "drop colour": other.DropEdgeColor = new Color(0, 0, 0.4f); break;
            case "drop depth": other.DropEdgeDepth = 7; break;
            case "scale": other.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1); break;
        }
        Draw(engine, host);
        // One draw after the change the count must be 2: the untouched label keeps the old picture
        // and the other has a new one.
        Assert.Equal(2, host.TextTextures);
    }

    [Fact]
    public void A_changing_text_lets_go_of_its_share_and_unused_pictures_are_freed()
    {
        using var host = PhoneWindow.Open("Fandrel text sharing test");
        var (engine, canvas) = Scene(host);
        var still = Label(canvas, 200);
        var money = Label(canvas, -200);
        Draw(engine, host);
        Assert.Equal(1, host.TextTextures);

        // A money count that changes every frame keeps no trail of old pictures, and the copy it left keeps its own.
        for (int cents = 0; cents < 300; cents++)
        {
            // Runs from $0.00 to $2.99 and never matches the still text, so exactly two pictures
            // are expected on each frame: a third would be a leftover.
            money.Value = $"${cents / 100f:0.00}";
            Draw(engine, host);
            Assert.Equal(2, host.TextTextures);
        }
        // Going back to the same value must join the existing picture again within one draw.
        money.Value = still.Value;
        Draw(engine, host);
        Assert.Equal(1, host.TextTextures);

        // Texts that are no longer drawn give their picture up after a while.
        still.Owner.SetActive(false);
        money.Owner.SetActive(false);
        // Freeing may take some frames, so up to 400 are drawn, stopping as soon as the count
        // reaches 0.
        for (int i = 0; i < 400 && host.TextTextures > 0; i++)
            Draw(engine, host);
        Assert.Equal(0, host.TextTextures);
    }
}
