using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Desktop.Window;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests;

/// <summary>What the 3D pass must get right, seen in the pixels of the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderingTests
{
    static (WindowHost Host, Engine Engine) Start(Vector3 eye, float pitchDegrees)
    {
        var host = PhoneWindow.Open("Fandrel rendering test");
        var engine = new Engine(host, seed: 1);
        engine.Cameras.Fallback = new CameraPose(eye, Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f), 50, 0.3f, 400);
        return (host, engine);
    }

    static SceneObject Put(string name, Mesh mesh, Material material, Vector3 at, bool shadows = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Add(new MeshRenderer(mesh, material) { CastsShadows = shadows });
        return o;
    }

    static Mesh Box(Vector3 min, Vector3 max, Color color, bool uvs = true)
    {
        var b = new MeshBuilder();
        b.Box(min, max, (_, _) => color);
        return b.ToMesh("box", uvs);
    }

    static Shot Draw(WindowHost host, Engine engine, string name)
    {
        engine.Step();
        return Shot.Save(name, host.Capture(engine));
    }

    [Fact]
    public void Three_hundred_coins_of_one_mesh_draw_in_a_handful_of_calls_and_plainer_beyond_their_far_distance()
    {
        var (host, engine) = Start(new Vector3(0, 8, -10), 35);
        using var _ = host;
        // Drawn in its vertex colours alone, as scenery is, the ground keeps no texture coordinates.
        Put("ground", Box(new(-8, -0.5f, -4), new(8, 0, 16), new Color(0.6f, 0.5f, 0.95f), uvs: false), WorldMaterials.Painted, Vector3.Zero, shadows: false);
        var coin = CoinMesh.Near();
        for (int i = 0; i < 300; i++)
        {
            var o = Put("coin", coin, WorldMaterials.Gold, new Vector3((i % 15 - 7) * 0.8f, 0.5f, i / 15 * 0.6f));
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        }
        var shot = Draw(host, engine, "coins.png");
        Assert.True(shot.Share(0.1f, 0.3f, 0.9f, 0.7f, Shot.IsGold) > 0.2f, "the coins show gold faces");
        Assert.InRange(host.Stats.DrawCalls, 3, 12);
        long allNear = host.Stats.Triangles;

        var far = CoinMesh.Far();
        foreach (var root in engine.Scenes.AllRoots())
            if (root.Get<MeshRenderer>() is { Mesh: var m } r && ReferenceEquals(m, coin))
            {
                r.FarMesh = far;
                r.FarDistance = 14;
            }
        var lod = Draw(host, engine, "coins-far.png");
        Assert.True(lod.Share(0.1f, 0.3f, 0.9f, 0.7f, Shot.IsGold) > 0.2f, "far coins still show gold faces");
        long perNear = coin.Indices.Length / 3, perFar = far.Indices.Length / 3;
        // Every shadow now comes from the plain coin, and so does every coin beyond the far distance.
        Assert.True(host.Stats.Triangles <= allNear - 300 * (perNear - perFar), $"{host.Stats.Triangles} triangles against {allNear} with near coins only");
        Assert.True(host.Stats.Triangles >= 2 * 300 * perFar + perNear, "coins within the far distance still draw their full shape");
    }

    [Fact]
    public void See_through_panes_blend_far_to_near_and_hidden_things_behind_opaque_ones_stay_hidden()
    {
        var (host, engine) = Start(new Vector3(0, 1, -8), 0);
        using var _ = host;
        engine.Scenes.Active.Environment.Shadows = false;
        var pane = Box(new(-1.5f, 0, 0), new(1.5f, 2, 0.05f), Color.White);
        var red = new Material { Shader = ShaderKind.Unlit, Blend = BlendMode.Alpha, Color = new Color(1, 0, 0, 0.6f), Fogged = false };
        var blue = new Material { Shader = ShaderKind.Unlit, Blend = BlendMode.Alpha, Color = new Color(0, 0, 1, 0.6f), Fogged = false };
        // Added near first: drawing in the order given would put the far blue pane on top.
        Put("near", pane, red, new Vector3(-0.5f, 0, 0));
        Put("far", pane, blue, new Vector3(0.5f, 0, 2));
        var wall = new Material { Shader = ShaderKind.Unlit, Color = Color.White, Fogged = false };
        Put("wall", Box(new(-0.4f, 0, 0), new(0.4f, 2, 0.3f), Color.White), wall, new Vector3(-3.2f, 0, -1));
        Put("hidden", Box(new(-0.2f, 0.5f, 0), new(0.2f, 1.5f, 0.2f), Color.White), new Material { Shader = ShaderKind.Unlit, Color = new Color(0, 1, 0), Fogged = false }, new Vector3(-3.2f, 0, 1));

        var shot = Draw(host, engine, "panes.png");
        var overlap = shot.At(270, 430);
        Assert.True(overlap.R > overlap.B + 40, $"where the panes overlap the near red one is on top, saw {overlap}");
        Assert.True(shot.Share(0.0f, 0.35f, 0.3f, 0.55f, c => c.G > 200 && c.R < 100) < 0.001f, "the box behind the wall is hidden");
    }

    [Fact]
    public void Shadows_fall_violet_and_distance_fades_into_the_fog()
    {
        var (host, engine) = Start(new Vector3(0, 6, -8), 20);
        using var _ = host;
        var env = engine.Scenes.Active.Environment;
        env.SunDirection = Vector3.Normalize(new Vector3(0, -1, 0.3f));
        env.FogColor = new Color(1f, 0.6f, 0.2f);
        env.FogStart = 30;
        env.FogEnd = 60;
        var ground = new Color(0.5f, 0.5f, 0.5f);
        Put("ground", Box(new(-20, -0.5f, -10), new(20, 0, 200), ground), WorldMaterials.Painted, Vector3.Zero, shadows: false);
        Put("caster", Box(new(-1, 2, -1), new(1, 2.5f, 1), Color.White), WorldMaterials.Painted, new Vector3(0, 0, 2));

        var shot = Draw(host, engine, "shadow-fog.png");
        var lit = shot.At(270, 900);
        var shadowed = Darkest(shot, 150, 390, 560, 800);
        Assert.True(shadowed.R + shadowed.G + shadowed.B < (lit.R + lit.G + lit.B) * 0.85f, $"the caster's shadow darkens the ground: lit {lit}, shadow {shadowed}");
        Assert.True(shadowed.B > shadowed.G + 10, $"shadows lean violet, not grey: {shadowed}");
        var far = shot.At(270, 205);
        Assert.True(far.R > 230 && far.G is > 130 and < 180 && far.B < 80, $"the far ground has faded into the fog colour, saw {far}");
    }

    [Fact]
    public void Live_particles_are_drawn_as_soft_sprites_in_their_colour_and_dead_ones_vanish()
    {
        var (host, engine) = Start(new Vector3(0, 0, -6), 0);
        using var _ = host;
        var env = engine.Scenes.Active.Environment;
        env.SkyBackground = false;
        env.BackgroundColor = Color.Black;
        var emitter = new SceneObject("sparkles").Add<ParticleEmitter>();
        emitter.Shape = EmitterShape.Point;
        emitter.Speed = 0;
        emitter.Size = 1.5f;
        emitter.Lifetime = 0.5f;
        emitter.StartColor = new Color(1, 0.9f, 0.2f);
        emitter.EndColor = new Color(1, 0.9f, 0.2f);
        emitter.Emit(1);

        var shot = Draw(host, engine, "particles.png");
        var centre = shot.At(270, 480);
        Assert.True(centre.R > 200 && centre.G > 160 && centre.B < 90, $"the sprite shows in its colour at its middle, saw {centre}");
        Assert.Equal((0, 0, 0), shot.At(270, 300));

        for (int i = 0; i < 60; i++)
            engine.Step();
        Assert.Equal((0, 0, 0), Draw(host, engine, "particles-gone.png").At(270, 480));
    }

    static (byte R, byte G, byte B) Darkest(Shot shot, int x0, int x1, int y0, int y1)
    {
        var best = shot.At(x0, y0);
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
            {
                var c = shot.At(x, y);
                if (c.R + c.G + c.B < best.R + best.G + best.B)
                    best = c;
            }
        return best;
    }
}
