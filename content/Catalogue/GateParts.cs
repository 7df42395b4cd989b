using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;
using static Fandrel.Content.Widgets.Kit;

namespace Fandrel.Content.Catalogue;

/// <summary>
/// One gate as it stands on the track: a glowing pane between two posts, the pool of its light on the road, its
/// label, and for choice gates the captions and pictures on its face. Sizes in metres; the gate line is z = 0.
/// </summary>
static class GateParts
{
    public const float PairWidth = 0.9f, FullWidth = 1.9f, HalfWidth = 0.95f;
    public const float PaneHeight = 0.95f, ChoicePaneHeight = 1.2f;
    const float PixelsPerMetre = 300f;
    const float TriggerHeight = 1.5f, TriggerDepth = 0.1f;
    const float PoolDepth = 1.3f, PoolAhead = 0.55f;
    const float PostScale = 0.5f;
    const float LabelPadding = 0.06f;
    const float PictureSize = 0.32f;
    /// <summary>A plain gate's value fills most of its pane, so it reads from two seconds away.</summary>
    const float PlainLabelScale = 1.2f;

    /// <summary>What a choice gate carries on its face besides its value.</summary>
    public enum Face { Plain, Texts, PicturesAndTexts }

    static readonly GateGlow.Look GainLight = new(
        Palette.GateGainEdge, Palette.GateGain.Scaled(0.35f), Palette.GateGain, Color.Lerp(Palette.GateGain, Color.White, 0.2f), Palette.BlueDark);
    static readonly GateGlow.Look LossLight = new(
        Palette.GateLossEdge, Palette.GateLoss.Scaled(0.35f), Palette.GateLoss, Color.Lerp(Palette.GateLoss, Color.White, 0.2f), Palette.RedDark);

    /// <summary>The pool of a gate's light, white until the gate's colour tints it.</summary>
    static readonly Material Pool = WorldMaterials.Glow("gate.pool", new Color(0.8f, 0.8f, 0.8f));

    // Every gate of a size wears the same meshes; a level of thirty gates builds each once.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, float, float), Mesh> Meshes = new();
    static readonly Lazy<Mesh> WhitePost = new(() => GateMesh.Post(Color.White));
    static readonly Lazy<Mesh> PictureQuad = new(() => Quad(PictureSize));

    static Mesh Shared(string part, float width, float height, Func<Mesh> build) => Meshes.GetOrAdd((part, width, height), _ => build());

    /// <summary>A transparent picture for a face whose picture the level leaves empty.</summary>
    static readonly Texture NoPicture = Texture.FromPixels(1, 1, [0, 0, 0, 0], "picture.none");

    /// <summary>
    /// A gate of <paramref name="width"/> under <paramref name="parent"/> at local x <paramref name="x"/>: tagged and
    /// touched as a gate, its light following its sign, showing <paramref name="value"/> until the level sets its own.
    /// </summary>
    public static Gate Build(Transform parent, string name, float x, float width, Sign sign, float value, GateCurrency currency,
        GateType type = GateType.math, Face face = Face.Plain)
    {
        var root = new SceneObject(name, parent) { Tag = Gate.GateTag };
        root.Transform.LocalPosition = new Vector3(x, 0, 0);
        var height = face == Face.PicturesAndTexts ? ChoicePaneHeight : PaneHeight;
        root.Add(new BoxCollider { IsTrigger = true, Size = new(width, TriggerHeight, TriggerDepth), Center = new(0, TriggerHeight / 2, 0) });

        var pane = new SceneObject("GateDoor", root.Transform);
        var paneRenderer = pane.Add(new MeshRenderer(Shared("pane", width, height, () => GateMesh.Pane(width, height)), WorldMaterials.GainPane) { CastsShadows = false });
        pane.Add(new HideAfterPlayer { type = HideAfterPlayer.Type.mesh });
        var pool = new SceneObject("pool", root.Transform);
        pool.Transform.LocalPosition = new Vector3(0, 0.02f, -PoolAhead);
        var poolRenderer = pool.Add(new MeshRenderer(Shared("pool", width, 0, () => GateMesh.Pool(width * 1.1f, PoolDepth)), Pool) { CastsShadows = false, Tint = GainLight.pool });
        pool.Add(new HideAfterPlayer { type = HideAfterPlayer.Type.mesh, disableAfter = true });
        var posts = new List<MeshRenderer>();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = new SceneObject("post", root.Transform);
            post.Transform.LocalPosition = new Vector3(side * width / 2, 0, 0);
            post.Transform.LocalScale = new Vector3(PostScale, (height + GateMesh.PaneLift + 0.1f) / GateMesh.PostHeight, PostScale);
            posts.Add(post.Add(new MeshRenderer(WhitePost.Value, WorldMaterials.Painted) { Tint = GainLight.post }));
            post.Add(new HideAfterPlayer { type = HideAfterPlayer.Type.mesh });
        }

        var canvas = FaceCanvas(root.Transform, width, height);
        var texts = new List<Text>();
        var sprites = new List<MeshRenderer>();
        var labelHeight = face == Face.Plain ? height : height * 0.34f;
        var label = Display("txtGate", "", TypeSize.Gate * (face == Face.Plain ? PlainLabelScale : 0.6f), Palette.BlueDark, (width - 2 * LabelPadding) * PixelsPerMetre);
        Place(label, canvas, 0, face == Face.Plain ? height / 2 : labelHeight / 2 + 0.02f);
        var txtGate = label.Get<Text>()!;
        if (face != Face.Plain)
        {
            float top = face == Face.PicturesAndTexts ? height * 0.50f : height * 0.78f;
            float second = face == Face.PicturesAndTexts ? height * 0.36f : height * 0.52f;
            texts.Add(Caption(canvas, "text0", width, top, TypeSize.Gate * 0.42f));
            texts.Add(Caption(canvas, "text1", width, second, TypeSize.Gate * 0.3f));
        }
        if (face == Face.PicturesAndTexts)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                sprites.Add(Picture(root.Transform, side * width / 4, GateMesh.PaneLift + height * 0.78f));
        texts.Add(txtGate);

        var gate = root.Add(new Gate
        {
            GateDoor = pane.Transform,
            txtGate = txtGate,
            texts = texts,
            renderers = [paneRenderer, poolRenderer, .. posts],
            sprites = sprites,
            colorPositive = WorldMaterials.GainPane.Color,
            colorNegative = WorldMaterials.LossPane.Color,
            allChilds = [pane, pool, .. posts.Select(p => p.Owner), canvas.Owner],
        });
        gate.value = value;
        gate.sign = sign;
        gate.currency = currency;
        gate.type = type;
        root.Add(new GateGlow { gate = gate, gain = GainLight, loss = LossLight, pools = [poolRenderer], posts = posts });
        return gate;
    }

    /// <summary>
    /// A gate whose face is drawn once and never written: the random, constant and rewarded gates. Its pane has
    /// its own colours and it carries a glyph and an icon of its own.
    /// </summary>
    public static Gate Authored(Transform parent, string name, float x, float width, Material pane, Material pool, Color post,
        string glyph, Color outline, Texture? icon)
    {
        var root = new SceneObject(name, parent) { Tag = Gate.GateTag };
        root.Transform.LocalPosition = new Vector3(x, 0, 0);
        root.Add(new BoxCollider { IsTrigger = true, Size = new(width, TriggerHeight, TriggerDepth), Center = new(0, TriggerHeight / 2, 0) });
        var door = new SceneObject("GateDoor", root.Transform);
        var paneRenderer = door.Add(new MeshRenderer(Shared("pane", width, PaneHeight, () => GateMesh.Pane(width, PaneHeight)), pane) { CastsShadows = false });
        var light = new SceneObject("pool", root.Transform);
        light.Transform.LocalPosition = new Vector3(0, 0.02f, -PoolAhead);
        var poolRenderer = light.Add(new MeshRenderer(Shared("pool", width, 0, () => GateMesh.Pool(width * 1.1f, PoolDepth)), pool) { CastsShadows = false });
        var posts = new List<MeshRenderer>();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var o = new SceneObject("post", root.Transform);
            o.Transform.LocalPosition = new Vector3(side * width / 2, 0, 0);
            o.Transform.LocalScale = new Vector3(PostScale, (PaneHeight + GateMesh.PaneLift + 0.1f) / GateMesh.PostHeight, PostScale);
            posts.Add(o.Add(new MeshRenderer(WhitePost.Value, WorldMaterials.Painted) { Tint = post }));
        }
        var canvas = FaceCanvas(root.Transform, width, PaneHeight);
        var label = Display("txtGate", glyph, TypeSize.Gate * (icon is null ? 1f : 0.8f), outline, (width * (icon is null ? 1f : 0.55f) - LabelPadding) * PixelsPerMetre);
        Place(label, canvas, icon is null ? 0 : width * 0.2f, PaneHeight / 2);
        var sprites = new List<MeshRenderer>();
        if (icon is not null)
        {
            var picture = Picture(root.Transform, -width * 0.22f, GateMesh.PaneLift + PaneHeight / 2);
            picture.Material = picture.Material!.Clone();
            picture.Material.Texture = icon;
            sprites.Add(picture);
        }
        var text = label.Get<Text>()!;
        return root.Add(new Gate
        {
            GateDoor = door.Transform,
            txtGate = text,
            texts = [text],
            renderers = [paneRenderer, poolRenderer, .. posts],
            sprites = sprites,
            allChilds = [door, light, .. posts.Select(p => p.Owner), canvas.Owner],
        });
    }

    static Canvas FaceCanvas(Transform gate, float width, float height)
    {
        var o = ScreenCanvas("face", 0);
        var canvas = o.Get<Canvas>()!;
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(width, height) * PixelsPerMetre;
        o.Transform.SetParent(gate, false);
        o.Transform.LocalPosition = new Vector3(0, GateMesh.PaneLift + height / 2, -GateMesh.PaneThickness);
        o.Transform.LocalScale = new Vector3(1 / PixelsPerMetre);
        return canvas;
    }

    // Places a widget on the face with its centre at (x, y) metres from the pane's bottom centre.
    static void Place(SceneObject widget, Canvas canvas, float x, float y)
    {
        widget.Transform.SetParent(canvas.Transform, false);
        var half = canvas.Rect.Size.Y / 2;
        widget.At(Anchor.Centre, x * PixelsPerMetre, y * PixelsPerMetre - half);
    }

    static Text Caption(Canvas canvas, string name, float width, float y, float size)
    {
        var o = Display(name, "", size, Palette.TextOutline, (width - 2 * LabelPadding) * PixelsPerMetre);
        Place(o, canvas, 0, y);
        return o.Get<Text>()!;
    }

    // A picture is a small quad in front of the pane; the level gives it its texture.
    static MeshRenderer Picture(Transform gate, float x, float y)
    {
        var o = new SceneObject("picture", gate);
        o.Transform.LocalPosition = new Vector3(x, y, -GateMesh.PaneThickness * 0.9f);
        var material = new Material { Name = "gate.picture", Shader = ShaderKind.Unlit, Blend = BlendMode.Alpha, Texture = NoPicture, DoubleSided = true, ReceivesShadows = false, SortOrder = 2 };
        return o.Add(new MeshRenderer(PictureQuad.Value, material) { CastsShadows = false });
    }

    static Mesh Quad(float size)
    {
        var b = new MeshBuilder();
        var h = size / 2;
        b.FlatQuad(new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0), (_, _) => Color.White);
        b.MapUvs(p => new((p.X + h) / size, (p.Y + h) / size));
        return b.ToMesh("gate.picture");
    }
}
