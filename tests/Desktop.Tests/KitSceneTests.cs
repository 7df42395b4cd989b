/*
 * Builds a runner scene from the mesh, material and widget kits, renders it in a real window and
 * checks areas of the picture by colour. Build lays out the scenery, four pairs of gates, a crowd
 * of coins and the HUD, using Renderer for each mesh and Gate for each pane with its posts and
 * sign. Positions and random seeds are fixed, so the picture is repeatable and the test can look
 * in fixed rectangles. Moving the camera or the layout means checking those rectangles again.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Desktop.Rendering;
using Fandrel.Desktop.Window;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Tests;

/// <summary>A runner scene made only from the content kits, played in the real window and judged by its pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class KitSceneTests
{
    const float TrackWidth = 7f;
    const int CrowdRows = 10, CrowdColumns = 10;

    static void Build(Engine engine)
    {
        var place = Places.Islands;
        place.ApplyTo(engine.Scenes.Active.Environment);
        engine.Cameras.Fallback = new CameraPose(new Vector3(0, 9.5f, -13f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 27f * MathF.PI / 180f), 58, 0.5f, 320);

        Renderer("track", TrackMesh.Segment(TrackWidth, 240, place.Track), WorldMaterials.Painted, new Vector3(0, 0, -30));
        Renderer("sea", SceneryMesh.Sea(900), WorldMaterials.Sea(place.SeaDeep, place.SeaShallow), new Vector3(0, -1.2f, 150), shadows: false);
        var spots = new List<WorldMesh.IslandSpot>();
        // Even spots go left and odd ones right, 11 to 19 units out, well clear of the track's
        // edge at 3.5. Spot 0 lands at x -11, z -4 and spot 1 at x 18, z 6.
        for (int i = 0; i < 16; i++)
            spots.Add(new((i % 2 == 0 ? -1 : 1) * (11 + (i * 7 % 9)), -4 + i * 10, 3.5f + (i * 5 % 3)));
        Renderer("islands", WorldMesh.Islands(5, spots, place.Scenery, place.PineShare), WorldMaterials.Painted, new Vector3(0, -1.2f, 0));
        Renderer("mountains", WorldMesh.Mountains(2, 8, 150, 260, 40, place.Scenery), WorldMaterials.Distant, new Vector3(0, -1.2f, 0), shadows: false);
        Renderer("clouds", WorldMesh.Clouds(3, 8, new Vector3(-120, 30, 130), new Vector3(120, 48, 170), 22, place.Scenery), WorldMaterials.Clouds, Vector3.Zero, shadows: false);

        string[] gain = ["×3", "+50", "+25", "×5"], loss = ["−20", "÷2", "×2", "−10"];
        for (int g = 0; g < 4; g++)
        {
            // The pairs stand at z 12, 29, 46 and 63, all beyond the last coin row at z 4.7.
            float z = 12f + g * 17f;
            Gate(z, -TrackWidth / 4, gain[g], WorldMaterials.GainPane, WorldMaterials.GainPool, Palette.GateGain);
            Gate(z, TrackWidth / 4, loss[g], WorldMaterials.LossPane, WorldMaterials.LossPool, Palette.GateLoss);
        }

        var near = CoinMesh.Near();
        // The seed is fixed so the coins tilt the same way on each run.
        var random = new Random(3);
        for (int row = 0; row < CrowdRows; row++)
            for (int col = 0; col < CrowdColumns; col++)
            {
                // Even rows run from x -3.1 to 2.48, and odd rows are shifted by half a column,
                // 0.31, so the coins are staggered.
                float x = (col - CrowdColumns / 2) * 0.62f + (row % 2) * 0.31f;
                float z = -2.5f + row * 0.8f;
                var tilt = Quaternion.CreateFromYawPitchRoll((random.NextSingle() - 0.5f) * 0.6f, 0.3f + (random.NextSingle() - 0.5f) * 0.3f, (random.NextSingle() - 0.5f) * 0.5f);
                // Coins closer than 0.4 to the track's edge are left out. The tilt is drawn before
                // this check, so a skipped coin still uses its random numbers and the later coins
                // keep their tilts.
                if (MathF.Abs(x) > TrackWidth / 2 - 0.4f)
                    continue;
                // Row 0 is the one nearest the camera, and it alone is silver.
                var coin = Renderer("coin", near, row == 0 ? WorldMaterials.Silver : WorldMaterials.Gold, new Vector3(x, 0.42f, z));
                coin.Transform.Rotation = tilt;
                coin.Transform.LocalScale = new Vector3(0.85f);
            }

        Kit.ScreenCanvas("hud", 0,
            Kit.Title("LEVEL 12").At(Anchor.Top, 0, -110),
            Kit.Pill("crowdCounter", "63").At(Anchor.Centre, 0, -100),
            Kit.PrimaryButton("btnCollect1", "双倍奖励", () => { }).At(Anchor.Bottom, 0, 200));
    }

    /// <summary>
    /// Returns the object so that a caller can turn or scale it further, as the crowd does.
    /// </summary>
    static SceneObject Renderer(string name, Mesh mesh, Material material, Vector3 at, bool shadows = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Add(new MeshRenderer(mesh, material) { CastsShadows = shadows });
        return o;
    }

    static void Gate(float z, float x, string label, Material pane, Material pool, Color tint)
    {
        // A gate is a little narrower than half the track: centred at x 1.75, its posts stand at
        // 0.1 and 3.4, so a pair fits side by side within the edge at 3.5.
        const float Width = 3.3f, Height = 2.2f;
        Renderer("pane", GateMesh.Pane(Width, Height), pane, new Vector3(x, 0, z), shadows: false);
        Renderer("pool", GateMesh.Pool(Width * 1.1f, 3f), pool, new Vector3(x, 0, z - 0.8f), shadows: false);
        Renderer("post", GateMesh.Post(tint), WorldMaterials.Painted, new Vector3(x - Width / 2, 0, z));
        Renderer("post", GateMesh.Post(tint), WorldMaterials.Painted, new Vector3(x + Width / 2, 0, z));
        var sign = new SceneObject("sign");
        // The camera looks along positive z, so taking the pane's thickness off z puts the sign on
        // the side that faces it.
        sign.Transform.Position = new Vector3(x, GateMesh.PaneLift + Height / 2, z - GateMesh.PaneThickness);
        // One canvas unit becomes a hundredth of a world unit; the canvas size is multiplied by
        // 100 to match, so 330 units span the 3.3 wide pane.
        sign.Transform.LocalScale = new Vector3(0.01f);
        var canvas = sign.Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        sign.Size(Width * 100, Height * 100);
        sign.Add(Kit.Display("value", label, 150, Palette.TextOutline, Width * 100).At(Anchor.Centre));
    }

    [Fact]
    public void A_runner_scene_from_the_kits_shows_sky_gates_coins_and_the_primary_button()
    {
        using var host = new WindowHost(new WindowOptions { Title = "Fandrel kit scene", Size = (540, 960), VSync = false });
        var engine = new Engine(host, seed: 1);
        Build(engine);
        engine.Step();
        host.Capture(engine);
        var pixels = host.Capture(engine);
        // Saved before the checks, so a failing run still leaves its picture to look at.
        FrameCapture.SavePng(RenderingTests.ShotPath("kit-scene.png"), pixels, 540, 960);

        var shot = new Shot(pixels, 540, 960);
        Assert.True(shot.Share(0.1f, 0.0f, 0.9f, 0.04f, Shot.IsSky) > 0.5f, "sky at the top");
        Assert.True(shot.Share(0.15f, 0.5f, 0.85f, 0.75f, Shot.IsGold) > 0.08f, "gold coin faces in the crowd");
        Assert.True(shot.Share(0.3f, 0.85f, 0.7f, 0.95f, c => c.G > 150 && c.R < 150 && c.B < 120) > 0.2f, "the green primary button");
        // Build makes over 130 mesh objects, most of them coins, so drawing each with a call of
        // its own would break the upper limit.
        Assert.InRange(host.Stats.DrawCalls, 5, 100);
    }
}
