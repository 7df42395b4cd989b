/*
 * Assembles a fixed runner scene in code, as a view filled with meshes, materials and transforms
 * that a renderer can draw without the game. `Build` works from the ground up: track, rails and
 * sea, then scenery baked into a single mesh, then rows of gates, and last the coin crowd. Scenery
 * and crowd draw from separate random generators with fixed seeds, so equal arguments give the
 * same layout. `PillSvg` stands apart and returns SVG text for a button-like shape in the colours
 * it is given.
 */
using System.Numerics;
using Fandrel.Desktop.Rendering;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Study;

/// <summary>A lit runner scene of coins, gates with text, islands and sea, used to judge and check the renderer.</summary>
static class LookStudy
{
    public static readonly Color Gold = new(1f, 0.74f, 0.04f);

    /// <summary>
    /// The blue texture goes on the left pane of each gate row and the red on the right. `coins` is
    /// the number of places tried, not the number drawn, since some fall outside the track; 0 gives
    /// a scene without a crowd.
    /// </summary>
    public static SceneView Build(Texture gateTextBlue, Texture gateTextRed, int coins = 120)
    {
        // The camera looks along +Z and the positive turn about X tips it down: from 9.5 up at 27
        // degrees its centre line meets the track about 18.6 ahead, near z 5.6. The fixed time
        // keeps time-driven shading the same in each build.
        var view = new SceneView
        {
            CameraPosition = new Vector3(0, 9.5f, -13f),
            CameraRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 27f * MathF.PI / 180f),
            FieldOfView = 58f,
            NearClip = 0.5f,
            FarClip = 320f,
            Environment = new RenderEnvironment
            {
                FogColor = new Color(0.78f, 0.90f, 1f),
                SkyTop = new Color(0.36f, 0.63f, 0.98f),
                FogStart = 45f,
                FogEnd = 330f,
            },
            TimeSeconds = 1.5f,
        };

        var track = new Material { Name = "track", Color = Color.White, Rim = 0.1f };
        // The box's top is at y 0, the level that gates and coins are placed against.
        var trackMesh = new MeshMaker()
            .Box(new(-3.6f, -0.6f, -30f), new(3.6f, 0f, 220f), new Color(0.62f, 0.52f, 0.95f), new Color(0.45f, 0.36f, 0.78f))
            .Build("track");
        view.Add(trackMesh, track, Matrix4x4.Identity, castsShadows: false);

        var rail = new MeshMaker();
        // Sixty blocks of 4 run from z -30 to 210 in alternating colours. Their inner edge at 3.55
        // overlaps the track's edge at 3.6, so no gap shows between them.
        for (int i = 0; i < 60; i++)
        {
            var col = i % 2 == 0 ? new Color(1f, 0.55f, 0.70f) : new Color(1f, 0.97f, 0.98f);
            float z0 = -30 + i * 4f;
            rail.Box(new(-4.0f, -0.2f, z0), new(-3.55f, 0.35f, z0 + 4f), col, col.Scaled(0.85f));
            rail.Box(new(3.55f, -0.2f, z0), new(4.0f, 0.35f, z0 + 4f), col, col.Scaled(0.85f));
        }
        view.Add(rail.Build("rails"), new Material { Name = "rails", Rim = 0.25f }, Matrix4x4.Identity);

        var sea = new MeshMaker();
        // `Vertex` returns the index that `Quad` takes. The surface lies at y -1.2, the same
        // height the islands and mountains below use as their base.
        int s0 = sea.Vertex(new(-400, -1.2f, -60), Vector3.UnitY, Color.White);
        int s1 = sea.Vertex(new(400, -1.2f, -60), Vector3.UnitY, Color.White);
        int s2 = sea.Vertex(new(400, -1.2f, 500), Vector3.UnitY, Color.White);
        int s3 = sea.Vertex(new(-400, -1.2f, 500), Vector3.UnitY, Color.White);
        sea.Quad(s0, s1, s2, s3, Vector3.UnitY);
        view.Add(sea.Build("sea"), new Material
        {
            Name = "sea",
            Shader = ShaderKind.Water,
            Color = new Color(0.10f, 0.62f, 0.86f),
            HighlightColor = new Color(0.35f, 0.90f, 0.92f),
        }, Matrix4x4.Identity, castsShadows: false);

        var world = new MeshMaker();
        // The order of draws is part of the layout: one more or one fewer call on `rng` shifts
        // everything generated after it.
        var rng = new Random(7);
        for (int i = 0; i < 18; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            float z = -6 + i * 9f + rng.NextSingle() * 6;
            // Islands alternate sides and drift outwards: the first is 10 to 19 from the middle,
            // the last 16.8 to 25.8.
            float x = side * (10f + rng.NextSingle() * 9f + i * 0.4f);
            var at = new Vector3(x, -1.2f, z);
            float r = 3.2f + rng.NextSingle() * 2.5f;
            // Three stacked rings form an island, with heights counted from `at`. The sand ends at
            // radius r and height 1.1, exactly where the grass begins, and the grass tops out at
            // 1.6, where the trees are rooted.
            world.Frustum(at, r + 1.4f, r + 1.0f, -0.2f, 0.25f, new Color(0.40f, 0.90f, 0.92f), new Color(0.55f, 0.95f, 0.95f), 18, null);
            world.Frustum(at, r + 0.4f, r, 0.0f, 1.1f, new Color(0.93f, 0.80f, 0.58f), new Color(0.98f, 0.88f, 0.66f), 18, null);
            world.Frustum(at, r, r * 0.92f, 1.1f, 1.6f, new Color(0.38f, 0.78f, 0.25f), new Color(0.52f, 0.88f, 0.32f), 18, new Color(0.56f, 0.90f, 0.34f));
            // `Next(3)` gives 0 to 2, so an island has 2 to 4 trees.
            int trees = 2 + rng.Next(3);
            for (int t = 0; t < trees; t++)
            {
                // The distance stays below 0.6 r while the grass is 0.92 r wide at the top, so
                // trunks never stand over the edge.
                float a = rng.NextSingle() * MathF.Tau, d = rng.NextSingle() * r * 0.6f;
                var tp = at + new Vector3(MathF.Cos(a) * d, 1.6f, MathF.Sin(a) * d);
                float h = 1.2f + rng.NextSingle() * 0.8f;
                world.Frustum(tp, 0.18f, 0.12f, 0, h, new Color(0.55f, 0.36f, 0.25f), new Color(0.62f, 0.42f, 0.30f), 6);
                int kind = rng.Next(3);
                // Kind 0 is a cone that starts at 0.6 of the trunk's height and so hides its upper
                // part; 1 is a pink ball and 2 a green one.
                if (kind == 0)
                    world.Frustum(tp, 1.3f, 0f, h * 0.6f, h + 2.4f, new Color(0.12f, 0.55f, 0.38f), new Color(0.30f, 0.80f, 0.45f), 8);
                else
                {
                    var low = kind == 1 ? new Color(0.93f, 0.45f, 0.68f) : new Color(0.35f, 0.72f, 0.25f);
                    var high = kind == 1 ? new Color(1f, 0.75f, 0.88f) : new Color(0.62f, 0.92f, 0.40f);
                    world.Ball(tp + new Vector3(0, h + 0.9f, 0), new Vector3(1.3f, 1.15f, 1.3f), low, high);
                }
            }
        }
        for (int i = 0; i < 9; i++)
        {
            float x = -130 + i * 32 + (i % 3) * 7;
            float z = 120 + (i % 2) * 30;
            // The remainder varies the heights without using `rng`: 28, 42 and 33 for the first
            // three, and never above 50.
            float h = 28 + (i * 37 % 23);
            var at = new Vector3(x, -1.2f, z);
            world.Frustum(at, h * 0.9f, h * 0.28f, 0, h * 0.7f, new Color(0.50f, 0.62f, 0.86f), new Color(0.70f, 0.80f, 0.96f), 7);
            // The white cap takes over at 0.7 h with the slope's own top radius, 0.28 h, so the
            // two pieces meet without a step.
            world.Frustum(at, h * 0.28f, 0, h * 0.7f, h, new Color(0.92f, 0.95f, 1f), Color.White, 7);
        }
        for (int i = 0; i < 8; i++)
        {
            var at = new Vector3(-90 + i * 26, 30 + (i % 3) * 6, 140 + (i % 2) * 30);
            for (int k = 0; k < 4; k++)
                world.Ball(at + new Vector3(k * 4.2f - 6f, (k % 2) * 1.5f, 0), new Vector3(4f, 3f, 3f), new Color(0.86f, 0.92f, 1f), Color.White, 5, 8);
        }
        // Positions are already baked into the vertices, hence the identity transform and one draw
        // entry for all the scenery.
        view.Add(world.Build("islands"), new Material { Name = "world", Rim = 0.3f, RimColor = new Color(1f, 0.95f, 0.9f) }, Matrix4x4.Identity);

        // Post, pane and pool are modelled once around the origin in white, so the materials
        // supply the tint and the transforms the place.
        var postMesh = new MeshMaker().Frustum(Vector3.Zero, 0.22f, 0.22f, 0, 3.1f, Color.White, Color.White, 10)
            .Ball(new Vector3(0, 3.2f, 0), new Vector3(0.32f), Color.White, Color.White, 4, 8).Build("post");
        var pane = MeshMaker.Pane(3.3f, 2.6f, Color.White);
        var pool = MeshMaker.Pool(1.9f, 1.6f, Color.White);
        var blue = new Color(0.25f, 0.55f, 1f);
        var red = new Color(1f, 0.28f, 0.35f);
        var post = new Material { Name = "post", Color = new Color(0.95f, 0.97f, 1f), Rim = 0.3f };
        for (int g = 0; g < 4; g++)
        {
            float z = 12f + g * 17f;
            for (int sideIndex = 0; sideIndex < 2; sideIndex++)
            {
                // Panes 3.3 wide at -1.75 and 1.75 cover -3.4 to -0.1 and 0.1 to 3.4, inside the
                // rails.
                float cx = sideIndex == 0 ? -1.75f : 1.75f;
                var tint = sideIndex == 0 ? blue : red;
                var glass = new Material
                {
                    Name = "pane",
                    Shader = ShaderKind.GlassGate,
                    Blend = BlendMode.Alpha,
                    Color = tint.WithAlpha(0.55f),
                    HighlightColor = Color.Lerp(tint, Color.White, 0.6f),
                    Texture = sideIndex == 0 ? gateTextBlue : gateTextRed,
                    DoubleSided = true,
                };
                view.Add(pane, glass, Matrix4x4.CreateTranslation(cx, 0.3f, z), castsShadows: false);
                // The glow lies 0.02 above the track, as two surfaces at the same height would
                // flicker, and 0.6 nearer the camera than its pane.
                view.Add(pool, new Material { Name = "pool", Shader = ShaderKind.Unlit, Blend = BlendMode.Additive, Color = tint.WithAlpha(0.55f), Fogged = true },
                    Matrix4x4.CreateTranslation(cx, 0.02f, z - 0.6f), castsShadows: false);
                // Each side adds the post on its left, at -3.45 and 0.05. The one after the inner
                // loop, at 3.45, closes the row, so two panes share three posts.
                view.Add(postMesh, new Material { Name = "post", Color = Color.Lerp(tint, Color.White, 0.55f), Rim = 0.4f }, Matrix4x4.CreateTranslation(cx - 1.7f, 0, z));
            }
            view.Add(postMesh, post, Matrix4x4.CreateTranslation(3.45f, 0, z));
        }

        var coin = MeshMaker.Coin(0.42f, 0.12f);
        var gold = new Material
        {
            Name = "gold",
            Shader = ShaderKind.Coin,
            ShadeColor = new Color(0.80f, 0.33f, 0f),
            Color = Gold,
            HighlightColor = new Color(1f, 0.97f, 0.5f),
            Rim = 0.45f,
        };
        var silver = new Material
        {
            Name = "silver",
            Shader = ShaderKind.Coin,
            ShadeColor = new Color(0.45f, 0.50f, 0.66f),
            Color = new Color(0.80f, 0.84f, 0.94f),
            HighlightColor = new Color(1f, 1f, 1f),
            Rim = 0.45f,
        };
        // A generator of its own keeps the crowd in place when the scenery's draws change.
        var crowd = new Random(3);
        for (int i = 0; i < coins; i++)
        {
            // Rows hold 11 places and odd rows shift by 0.3. For i = 12, row 1 and column 1 give x
            // -2.18 and z -0.95 before the jitter.
            int row = i / 11, col = i % 11;
            float x = (col - 5) * 0.62f + (row % 2) * 0.3f + (crowd.NextSingle() - 0.5f) * 0.15f;
            float z = -1.5f + row * 0.55f + (crowd.NextSingle() - 0.5f) * 0.2f;
            // Even rows reach at most 3.175 and stay whole, but the last place of an odd row is at
            // least 3.325 and is dropped. With 120 places that drops 5 and draws 115.
            if (MathF.Abs(x) > 3.2f)
                continue;
            var turn = Quaternion.CreateFromYawPitchRoll((crowd.NextSingle() - 0.5f) * 0.5f, 0.55f + (crowd.NextSingle() - 0.5f) * 0.3f, (crowd.NextSingle() - 0.5f) * 0.4f);
            // The turn comes first, about the coin's own centre; in the other order the coin would
            // swing around the scene's origin.
            var m = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(x, 0.45f, z);
            view.Add(coin, row == 0 ? silver : gold, m);
        }
        return view;
    }

    /// <summary>A glossy pill of the theme's kind, drawn as a vector picture: darker lip, body gradient and top highlight.</summary>
    public static string PillSvg(string top, string bottom, string lip) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="440" height="150" viewBox="0 0 440 150">
          <defs>
            <linearGradient id="body" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="{top}"/>
              <stop offset="1" stop-color="{bottom}"/>
            </linearGradient>
            <linearGradient id="shine" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#ffffff" stop-opacity="0.75"/>
              <stop offset="1" stop-color="#ffffff" stop-opacity="0.05"/>
            </linearGradient>
          </defs>
          <rect x="6" y="16" width="428" height="128" rx="58" fill="#000000" fill-opacity="0.22"/>
          <rect x="4" y="4" width="432" height="132" rx="62" fill="{lip}"/>
          <rect x="4" y="4" width="432" height="120" rx="58" fill="url(#body)"/>
          <rect x="30" y="14" width="380" height="44" rx="22" fill="url(#shine)"/>
        </svg>
        """;
}
