/*
 * Builds the decorations beside the course from procedural meshes and hands the moving ones to
 * game components. Build hangs everything under one root, then calls Press, Bomb and BagMesh once
 * each, sharing a single mesh between the bags. Press and Bomb take their dissolving parts'
 * materials from Dissolving and pass the same material objects to the controllers, so renderer and
 * controller must keep referring to one instance. The controllers go on last, once the parts they
 * refer to exist.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Scenes.MoneyMan;

/// <summary>
/// Life beside the money men's course: a money press by the start that prints a banknote and wipes it again, a
/// bomb that the Q key sets off, and money bags leaping along the shore.
/// </summary>
static class MoneyManScenery
{
    static readonly Color Note = new(0.45f, 0.85f, 0.45f), NoteInk = new(0.12f, 0.45f, 0.2f);
    static readonly Color Iron = new(0.26f, 0.24f, 0.36f), Brass = new(1f, 0.74f, 0.2f), Sack = new(0.78f, 0.62f, 0.38f);
    static readonly Vector3 PressAt = new(-2.1f, 0, 5f), BombAt = new(2.2f, 0, 9f);
    static readonly Vector3[] Bags = [new(-4f, 0, -6f), new(4.5f, 0, -12f), new(-5f, 0, -20f)];
    /// <summary>
    /// NoteHeight sets the banknote's mesh, the height given to its dissolve material and the
    /// travel of the press head, so the three stay in step. PressHeight sets only the columns; the
    /// head's top reaches 0.65, below their 0.9.
    /// </summary>
    const float NoteHeight = 0.5f, PressHeight = 0.9f;

    public static void Build(Transform parent)
    {
        var root = new SceneObject("scenery", parent);
        Press(root.Transform);
        Bomb(root.Transform);
        var bag = BagMesh();
        foreach (var at in Bags)
        {
            var o = new SceneObject("moneyBag", root.Transform);
            o.Transform.LocalPosition = at;
            o.Add(new MeshRenderer(bag, WorldMaterials.Painted));
            o.Add<LevelStartBombingTween>();
        }
    }

    /// <summary>
    /// Makes a new material at each call, so one part's fill can change without touching another's.
    /// The fill given here is the starting state, and the reveal flag is stored as 1 or 0 because
    /// the property is a float.
    /// </summary>
    static Material Dissolving(string name, Color rim, Color edge, float fill, float height, bool reveal)
    {
        var m = new Material { Name = name, Shader = ShaderKind.Dissolve, RimColor = rim, Rim = 0.2f, HighlightColor = edge, DoubleSided = true };
        m.SetFloat(DissolveProperties.Fill, fill);
        m.SetFloat("_Height", height);
        m.SetFloat("_Reveal", reveal ? 1f : 0f);
        m.SetFloat(DissolveProperties.EnableRimLight, 1f);
        return m;
    }

    // The press: two iron columns and a brass head that rises while the note appears from the bottom up.
    static void Press(Transform parent)
    {
        var root = new SceneObject("moneyPress", parent);
        root.Transform.LocalPosition = PressAt;
        root.Transform.LocalEulerAngles = new Vector3(0, 20, 0);
        var frame = new MeshBuilder();
        // The shade follows height: 0.7 of the iron colour at the foot, and nine tenths of the way
        // to full iron at the top, where Y is 0.9.
        foreach (float x in (float[])[-0.42f, 0.42f])
            frame.Box(new Vector3(x - 0.05f, 0, -0.05f), new Vector3(x + 0.05f, PressHeight, 0.05f), (p, _) => Color.Lerp(Iron.Scaled(0.7f), Iron, p.Y));
        frame.Box(new Vector3(-0.5f, 0, -0.2f), new Vector3(0.5f, 0.06f, 0.2f), (_, _) => Iron);
        root.Add(new MeshRenderer(frame.ToMesh("press.frame"), WorldMaterials.Painted));

        var noteMaterial = Dissolving("press.note", Note, new(0.7f, 1f, 0.6f), 0f, NoteHeight, reveal: true);
        var note = new SceneObject("banknote", root.Transform);
        note.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        var n = new MeshBuilder();
        // Ink goes to a 0.04 border and to a disc of radius 0.12 round the note's middle, at
        // height 0.25. The point (0, 0.3) lies 0.05 from the middle and is inked; (0.2, 0.25) lies
        // 0.2 away and keeps the note colour.
        n.Box(new Vector3(-0.34f, 0, -0.01f), new Vector3(0.34f, NoteHeight, 0.01f), (p, _) =>
            MathF.Abs(p.X) > 0.3f || p.Y < 0.04f || p.Y > NoteHeight - 0.04f || (new Vector2(p.X, p.Y - NoteHeight / 2).Length() < 0.12f) ? NoteInk : Note);
        note.Add(new MeshRenderer(n.ToMesh("press.banknote"), noteMaterial));
        // The range runs 0.15 past 0 and 1 at either end, and the control holds the very material
        // the note is drawn with.
        var fill = note.Add(new DissolveControl { mat = noteMaterial, minValue = -0.15f, maxValue = 1.15f });

        var head = new SceneObject("pressHead", root.Transform);
        var h = new MeshBuilder();
        // Y runs from -0.05 to 0.05, so Y * 10 + 0.5 spreads the shade over exactly 0 to 1, dark
        // below and full brass on top.
        h.Box(new Vector3(-0.4f, -0.05f, -0.12f), new Vector3(0.4f, 0.05f, 0.12f), (p, _) => Color.Lerp(Brass.Scaled(0.75f), Brass, p.Y * 10 + 0.5f));
        head.Add(new MeshRenderer(h.ToMesh("press.head"), WorldMaterials.Painted));
        // The two empty objects mark the head's lowest and highest places, 0.1 and 0.6, in the
        // press's own space. The note spans 0.08 to 0.58, so the head keeps level with its growing
        // edge only while both distances equal NoteHeight.
        var low = new SceneObject("targetMin", root.Transform);
        low.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var high = new SceneObject("targetMax", root.Transform);
        high.Transform.LocalPosition = new Vector3(0, 0.1f + NoteHeight, 0);
        root.Add(new PrinterController
        {
            movingFrame = head.Transform,
            printDissolveControl = fill,
            targetMin = low.Transform,
            targetMax = high.Transform,
            printTime = 2.5f,
            eraseTime = 1.2f,
            waitTimeAfterPrinting = 1.5f,
            waitTimeAfterErasing = 0.6f,
        });
    }

    static void Bomb(Transform parent)
    {
        var root = new SceneObject("bomb", parent);
        root.Transform.LocalPosition = BombAt;
        // Body, plate and fuse each get a material of their own, as the controller takes them
        // separately. Body and plate start at a fill of -0.15 without reveal, the fuse at 1.6 with
        // it.
        var main = Dissolving("bomb.body", new(1f, 0.4f, 0.3f), new(1f, 0.6f, 0.2f), -0.15f, 0.5f, reveal: false);
        var plate = Dissolving("bomb.plate", Brass, new(1f, 0.6f, 0.2f), -0.15f, 0.5f, reveal: false);
        var fuse = Dissolving("bomb.fuse", new(1f, 0.8f, 0.4f), new(1f, 0.9f, 0.3f), 1.6f, 0.1f, reveal: true);
        var body = new MeshBuilder();
        body.Sphere(new Vector3(0, 0.24f, 0), new Vector3(0.22f), 10, 16, (_, n) => Color.Lerp(new(0.1f, 0.1f, 0.16f), new(0.3f, 0.3f, 0.42f), n.Y * 0.5f + 0.5f));
        root.Add(new MeshRenderer(body.ToMesh("bomb.body"), main));
        var cap = new SceneObject("plate", root.Transform);
        var c = new MeshBuilder();
        // Each pair is a radius and a height. The outline starts and ends at radius 0, which
        // closes the cap, and its foot at 0.42 is sunk in the body, whose top is at 0.46.
        c.Lathe([new(0, 0.42f), new(0.07f, 0.42f), new(0.07f, 0.5f), new(0, 0.5f)], 12, (_, _) => Brass);
        cap.Add(new MeshRenderer(c.ToMesh("bomb.plate"), plate));
        var wick = new SceneObject("fuse", root.Transform);
        wick.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var w = new MeshBuilder();
        // The wick reaches from -0.01 to 0.17 above its object, so its lower tip dips into the cap
        // and leaves no gap.
        w.Sphere(new Vector3(0, 0.08f, 0), new Vector3(0.014f, 0.09f, 0.014f), 6, 6, (_, _) => new Color(0.9f, 0.85f, 0.7f));
        wick.Add(new MeshRenderer(w.ToMesh("bomb.fuse"), fuse));
        var blast = new SceneObject("explosion", root.Transform);
        blast.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        var burst = blast.Add(new ParticleEmitter
        {
            Duration = 0.6f,
            Bursts = [(0f, 60)],
            Lifetime = new(0.4f, 0.9f),
            Speed = new(1.5f, 3.5f),
            Size = new(0.08f, 0.16f),
            Drag = 2f,
            Shape = EmitterShape.Sphere,
            Radius = 0.2f,
            StartColor = new(1f, 0.85f, 0.3f),
            EndColor = new Color(0.9f, 0.2f, 0.1f).WithAlpha(0),
        });
        root.Add(new BombController { explosionPS = burst, fuseMat = fuse, plateMat = plate, mainMat = main, fuseDuration = 3f, waitTime = 1f });
    }

    static Mesh BagMesh()
    {
        var m = new MeshBuilder();
        // The second function scales the radius by direction: above 0.6 it shrinks to 0.75, which
        // brings the top down from 0.56 to 0.49, just under the brass ring at 0.5. The bottom
        // rests at 0.
        m.Sphere(new Vector3(0, 0.28f, 0), new Vector3(0.3f, 0.28f, 0.3f), 8, 14, (_, n) => Color.Lerp(Sack.Scaled(0.7f), Sack, n.Y * 0.5f + 0.5f),
            dir => dir.Y > 0.6f ? 0.75f : 1f);
        m.Torus(new Vector3(0, 0.5f, 0), 0.1f, 0.03f, 12, 5, (_, _) => Brass);
        m.Sphere(new Vector3(0, 0.6f, 0), new Vector3(0.12f, 0.08f, 0.12f), 5, 10, (_, _) => Sack);
        // The patch's front is level with the bag's foremost point, 0.3, and its back at 0.27
        // stays inside the curve even at the corners, where the surface is at about 0.273.
        m.Box(new Vector3(-0.09f, 0.2f, 0.27f), new Vector3(0.09f, 0.36f, 0.3f), (_, _) => NoteInk);
        return m.ToMesh("moneyBag");
    }
}
