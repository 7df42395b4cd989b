/*
 * Photographs the study and scenes like it in a phone-sized window, then checks that expected
 * colours fill enough of chosen areas. Each test gives Shoot a function that fills the scene;
 * Shoot loads it, steps the engine, fails on any fault and returns the saved frame. The colour
 * tests at the end decide which pixels count towards a share. Camera, gate order and areas belong
 * together: moving one in KitStudy means measuring the areas here again.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Content;

/// <summary>The study scene made from the kits, in the real window at the phone's size.</summary>
[Collection(WindowCollection.Name)]
public sealed class KitStudyTests
{
    [Fact]
    public void The_kit_study_shows_sky_gates_of_both_colours_a_gold_crowd_and_the_green_button()
    {
        var shot = Shoot("Fandrel kit study", "kit-study.png", (scene, engine) => KitStudy.Populate(scene, engine));
        // Areas are left, top, right and bottom as fractions of the frame, measured from the top:
        // the sky is sought at 0.12 to 0.2, the crowd at 0.6 to 0.82.
        Assert.True(shot.Share(0.3f, 0.12f, 0.7f, 0.2f, Shot.IsSky) > 0.3f, "sky should show above the horizon");
        Assert.True(shot.Share(0.15f, 0.6f, 0.85f, 0.82f, Shot.IsGold) > 0.1f, "the crowd should show gold faces");
        // The first gate row is "×3" on the left and "−20" on the right, so blue is sought left of
        // the middle and red right of it. Swapping that row's texts breaks both checks.
        Assert.True(shot.Share(0.2f, 0.38f, 0.5f, 0.52f, IsGateBlue) > 0.1f, "the near gain gate should glow blue");
        Assert.True(shot.Share(0.5f, 0.38f, 0.8f, 0.52f, IsGateRed) > 0.1f, "the near loss gate should glow red");
        Assert.True(shot.Share(0.35f, 0.87f, 0.65f, 0.93f, IsButtonGreen) > 0.3f, "the primary button should be green");
    }

    [Theory]
    [InlineData("failed")]
    [InlineData("reward")]
    [InlineData("settings")]
    [InlineData("shop")]
    public void A_kit_screen_over_the_study_draws_its_widgets(string screen)
    {
        Shoot("Fandrel kit screen", $"kit-{screen}.png", (scene, engine) =>
        {
            KitStudy.Populate(scene, engine);
            // The screen is built after the study so that it comes on top of the home HUD. No
            // colours are measured here; the test fails only if building, stepping or saving does.
            KitScreens.All[screen]();
        });
    }

    [Theory]
    [InlineData("autumn")]
    [InlineData("winter")]
    [InlineData("sunset")]
    public void Every_place_draws_its_own_world_behind_gold_coins(string name)
    {
        // Single throws when the name is missing or appears twice, so a renamed place fails here
        // and not as a wrong picture.
        var place = Places.All.Single(p => p.Name == name);
        var shot = Shoot("Fandrel place", $"kit-place-{name}.png", (scene, engine) => KitStudy.Populate(scene, engine, place));
        Assert.True(shot.Share(0.15f, 0.6f, 0.85f, 0.82f, Shot.IsGold) > 0.1f, "the crowd should show gold faces");
    }

    [Fact]
    public void The_pickups_stand_on_the_track_as_a_key_a_magnet_and_an_open_chest()
    {
        var shot = Shoot("Fandrel pickups", "kit-pickups.png", (scene, engine) =>
        {
            // Populate isn't used here, so the light and the camera must both be set by hand. The
            // camera is closer than the study's and looks down by 0.42 radians, about 24 degrees.
            KitStudy.Environment(scene.Environment);
            engine.Cameras.Fallback = new CameraPose(new Vector3(0, 2.4f, -4.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.42f), 50, 0.3f, 300);
            Place(new MeshRenderer(TrackMesh.Segment(KitStudy.TrackWidth, 40, Places.Islands.Track), WorldMaterials.Painted), new(0, 0, -10));
            Place(new MeshRenderer(SceneryMesh.Sea(600), WorldMaterials.Sea(Places.Islands.SeaDeep, Places.Islands.SeaShallow)), new(0, -1.2f, 100));
            Place(new MeshRenderer(PickupMesh.Key(), WorldMaterials.Gold), new(-1.0f, 0.1f, 0.3f), 0.5f);
            Place(new MeshRenderer(PickupMesh.Magnet(), WorldMaterials.Painted), new(1.1f, 0, 0.6f), -0.3f);
            var chest = Place(new MeshRenderer(PickupMesh.ChestBody(), WorldMaterials.Painted), new(0, 0, 2.2f), 0.2f);
            // As a child of the chest, the lid takes over its position and its turn of 0.2. It is
            // placed at the hinge so that the 1.9 radians, about 109 degrees, swing it open there.
            var lid = new SceneObject("lid", chest.Transform);
            lid.Transform.LocalPosition = PickupMesh.LidHinge;
            lid.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.9f);
            lid.Add(new MeshRenderer(PickupMesh.ChestLid(), WorldMaterials.Painted));
        });
        // The key stands at x = -1 and the magnet at 1.1, hence gold on the left and red on the
        // right. Both are small, so one percent is enough.
        Assert.True(shot.Share(0.05f, 0.35f, 0.45f, 0.75f, Shot.IsGold) > 0.01f, "the key should show gold");
        Assert.True(shot.Share(0.55f, 0.35f, 0.95f, 0.75f, IsGateRed) > 0.01f, "the magnet should show red");
    }

    /// <summary>Builds a scene with <paramref name="populate"/> in the phone-sized window, draws it and keeps the frame as <paramref name="file"/>.</summary>
    static Shot Shoot(string title, string file, Action<Scene, Engine> populate)
    {
        using var host = PhoneWindow.Open(title);
        var engine = new Engine(host, seed: 1);
        engine.Scenes.Register("study", 0, scene => populate(scene, engine));
        engine.Scenes.Load("study");
        engine.Step();
        engine.Step();
        // Checked before the capture, so a fault is reported as itself and not as a missing
        // colour.
        Assert.Empty(engine.Faults);
        return Shot.Save(file, host.Capture(engine));
    }

    /// <summary>
    /// The renderer must already have a mesh, whose name the object takes. The turn is in radians
    /// about the upright axis.
    /// </summary>
    static SceneObject Place(MeshRenderer renderer, Vector3 at, float turn = 0)
    {
        var o = new SceneObject(renderer.Mesh!.Name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        o.Add(renderer);
        return o;
    }

    /// <summary>
    /// The sums are made as int, so adding 60 to a byte can't wrap. (70, 150, 230) passes; white
    /// fails for lack of a lead over red, and a pale (150, 220, 255) fails on green.
    /// </summary>
    static bool IsGateBlue((byte R, byte G, byte B) c) => c.B > 180 && c.B > c.R + 60 && c.G < 200;

    /// <summary>
    /// Blue may come within 20 of red, so a pinkish (230, 80, 150) passes, while an orange (230,
    /// 180, 60) fails because green is too close.
    /// </summary>
    static bool IsGateRed((byte R, byte G, byte B) c) => c.R > 180 && c.R > c.G + 60 && c.R > c.B + 20;

    static bool IsButtonGreen((byte R, byte G, byte B) c) => c.G > 120 && c.G > c.R + 40 && c.G > c.B + 40;
}
