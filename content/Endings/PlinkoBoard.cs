/*
 * Builds a plinko board in code: a frame with solid walls, staggered pins, multiplier slots, a
 * holder for the coins, a camera and a total text. Build sets up the collision layers first, since
 * the touch surface looks its layer up by name, then creates the parts and adds the controller
 * with references to those it drives. The walls hang under a frame placed at the board's centre,
 * while pins and slots hang under the root and add the centre themselves. The front of the board
 * faces -z.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Endings;

/// <summary>
/// The plinko board that stands behind the finish line of a plinko level: a violet board with gold pins, some of
/// them swaying, a holder that carries the coin stack above it and five multiplier slots along the bottom. The
/// board's centre lies at (0.7, -0.25) from its origin, in front of the camera point.
/// </summary>
public static class PlinkoBoard
{
    /// <summary>
    /// The board's centre in root space. With a height of 4.6 the back plate runs from y = -2.55 to
    /// 2.05.
    /// </summary>
    const float CentreX = 0.7f, CentreY = -0.25f;
    const float Width = 2.7f, Height = 4.6f, WallThickness = 0.12f, Depth = 0.6f;
    const float BackDepth = 0.08f;
    const float HolderHeight = 1.9f, HolderRadius = 0.22f;
    /// <summary>
    /// Eight rows 0.4 apart run from y = 1.3 down to -1.5, which leaves 0.3 above the dividers,
    /// whose tops are at -1.8. The spacing of 0.54 equals the width of a slot, 2.7 / 5.
    /// </summary>
    const float PinRadius = 0.05f, PinSpacing = 0.54f, RowSpacing = 0.4f, FirstRowY = 1.3f;
    const int PinRows = 8;
    /// <summary>
    /// FloorY is the top of the floor in root space. The total sits below it, over the strip of
    /// back plate between -2.55 and -2.3.
    /// </summary>
    const float SlotHeight = 0.5f, DividerThickness = 0.05f, FloorY = -2.3f, TotalY = -2.43f;
    const float StudLength = 0.16f;
    const float BottomBelowFloor = 0.4f;
    const float SwayDistance = 0.18f, SwaySeconds = 1.6f;
    const float PixelsPerMetre = 100f;
    const int CameraPriority = 30;
    const float CameraFieldOfView = 60f;
    const int TouchLayerIndex = 9;

    /// <summary>
    /// One slot per entry, from -x to +x. SlotColors is read with the same index, so it needs at
    /// least as many entries or building the slots throws.
    /// </summary>
    static readonly int[] Multipliers = [3, 1, 5, 1, 3];
    static readonly Color BoardColor = Palette.VioletDark, FrameColor = Palette.Violet, PinColor = Palette.GoldHighlight;
    static readonly Color[] SlotColors = [Palette.Blue, Palette.Green, Palette.Red, Palette.Green, Palette.Blue];

    /// <summary>
    /// One instance shared by the pins, walls, glass, floor and dividers, so a change here alters
    /// how coins behave against them all.
    /// </summary>
    static readonly PhysicsMaterial PinPhysics = new() { Friction = 0f, Bounciness = 0.35f };
    static readonly PhysicsMaterial SlidePhysics = new() { Friction = 0.3f, Bounciness = 0f };

    /// <summary>Builds the board under <paramref name="parent"/> at <paramref name="localPosition"/>.</summary>
    public static PlinkoController Build(Transform parent, Vector3 localPosition)
    {
        NameLayers();
        var root = new SceneObject("plinko");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = localPosition;
        var centre = new Vector3(CentreX, CentreY, 0);

        var frame = new SceneObject("frame", root.Transform);
        frame.Transform.LocalPosition = centre;
        frame.Add(new MeshRenderer(FrameMesh(), WorldMaterials.Painted));
        // The wall colliders match the drawn frame: this one fills z from 0.3 to 0.38, just like
        // the back plate. The frame's top rail has no collider.
        Wall(frame.Transform, "backWall", new Vector3(0, 0, Depth / 2 + BackDepth / 2), new Vector3(Width, Height, BackDepth));
        Wall(frame.Transform, "leftWall", new Vector3(-Width / 2 - WallThickness / 2, 0, 0), new Vector3(WallThickness, Height, Depth));
        Wall(frame.Transform, "rightWall", new Vector3(Width / 2 + WallThickness / 2, 0, 0), new Vector3(WallThickness, Height, Depth));
        // Unseen glass in front: coins freed in a slot tumble but stay on the board.
        Wall(frame.Transform, "glass", new Vector3(0, 0, -Depth / 2 - BackDepth / 2), new Vector3(Width, Height, BackDepth));
        // Taking off CentreY converts the floor from root space to the frame's: -2.3 + 0.25 - 0.06
        // = -2.11 is its middle, which puts its top at FloorY.
        Wall(frame.Transform, "floor", new Vector3(0, FloorY - CentreY - WallThickness / 2, 0), new Vector3(Width, WallThickness, Depth));

        var touch = new SceneObject("touchSurface", root.Transform) { Layer = Layers.Find(PlinkoController.TouchLayer) };
        touch.Transform.LocalPosition = centre - new Vector3(0, 0, Depth / 2 + 0.05f);
        // Three times the board's width and twice its height, so a finger that slides off the
        // board still lies over it. It sits at z = -0.35, inside the thickness of the glass, so
        // its own layer is what singles it out from the glass.
        touch.Add(new BoxCollider { IsTrigger = true, Size = new(Width * 3, Height * 2, 0.02f) });

        Pins(root.Transform);
        Slots(root.Transform);

        var bottom = new SceneObject("plinkoBottom", root.Transform);
        // A marker at y = -2.7, below the floor and the back plate's lower edge at -2.55.
        bottom.Transform.LocalPosition = new Vector3(CentreX, FloorY - BottomBelowFloor, 0);

        var holder = new SceneObject("plinkoHolder", root.Transform);
        var top = new SceneObject("plinkoTop", holder.Transform);
        top.Transform.LocalPosition = new Vector3(CentreX, HolderHeight, 0.14f);
        // Coins lie flat in the holder, face up, and tumble face-on once they fall.
        top.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var cup = new SceneObject("cup", root.Transform);
        cup.Add(new MeshRenderer(CupMesh(), WorldMaterials.Painted));
        // Moved from the root to the holder's top, so the cup travels and hides with the holder.
        // The top is tipped by -90 about x, and the cup's +90 stands it upright again.
        cup.Transform.SetParent(top.Transform, false);
        cup.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        cup.Transform.LocalPosition = new Vector3(0, 0, 0);
        var inside = new SceneObject("plinkoTopInside", top.Transform);
        // Undoes the top's tilt, so children placed here work in upright axes while still
        // following the holder.
        inside.Transform.LocalEulerAngles = new Vector3(90, 0, 0);

        var cam = new SceneObject("plinkoCam", root.Transform);
        cam.Add(new VirtualCamera { Priority = CameraPriority, FieldOfView = CameraFieldOfView, Near = 0.1f, Aims = false });
        // Built switched off, so its priority plays no part until the object is made active.
        cam.SetActive(false);

        var total = TotalText(root.Transform, new Vector3(CentreX, TotalY, -Depth / 2 - 0.02f));

        // Added last because it takes the parts above as references; slidePhysics is handed over
        // here and not used on the board itself.
        return root.Add(new PlinkoController
        {
            plinkoTop = top.Transform,
            plinkoTopInside = inside.Transform,
            plinkoBottom = bottom.Transform,
            plinkoCam = cam.Transform,
            plinkoHolder = holder,
            slidePhysics = SlidePhysics,
            txtTotal = total,
        });
    }

    static void NameLayers()
    {
        // Names the layer unless it already has an index, so building a second board finds the
        // first one's layer and changes nothing.
        if (Layers.Find(PlinkoController.TouchLayer) < 0) Layers.Name(TouchLayerIndex, PlinkoController.TouchLayer);
        int touch = Layers.Find(PlinkoController.TouchLayer);
        // Takes in the touch layer itself too, so the surface can't push or stop a coin and serves
        // just for finding touches.
        for (int layer = 0; layer < Layers.Count; layer++) Layers.Ignore(touch, layer);
        // Seventy coins a few hundredths of a second apart would otherwise wedge on the top pins.
        Layers.Ignore(PlinkoController.BoardLayer, PlinkoController.BoardLayer);
    }

    static void Wall(Transform frame, string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name, frame);
        o.Transform.LocalPosition = at;
        o.Add(new BoxCollider { Size = size, Material = PinPhysics });
    }

    static void Pins(Transform root)
    {
        var pinMesh = PinMesh();
        for (int row = 0; row < PinRows; row++)
        {
            // Even rows hold three pins at offsets -0.54, 0 and 0.54, odd rows four at ±0.27 and
            // ±0.81. A pin therefore stands below the gap of the row above it.
            bool odd = row % 2 == 1;
            // Outer pins stay a coin and more from the walls, so that no coin wedges between the two.
            int count = odd ? 4 : 3;
            float y = FirstRowY - row * RowSpacing;
            for (int i = 0; i < count; i++)
            {
                // Dividing by 2f matters: for four pins the middle is 1.5, and whole-number
                // division would give 1 and push the row off centre.
                float x = CentreX + (i - (count - 1) / 2f) * PinSpacing;
                bool sways = !odd;
                var o = new SceneObject("pin", root);
                o.Transform.LocalPosition = new Vector3(x, y, 0);
                var rend = o.Add(new MeshRenderer(pinMesh, WorldMaterials.Painted) { Tint = sways ? Palette.OrangeLight : PinColor });
                // Reaches the full 0.6 between back plate and glass, although the drawn stud is
                // about 0.17 long, so a coin can't slip past in front of a pin.
                o.Add(new CylinderCollider { Radius = PinRadius, Height = Depth, Direction = Axis.Z, Material = PinPhysics });
                o.Add(new Pin
                {
                    rend = rend,
                    AutoMove = sways,
                    moveAmount = new Vector3(row % 4 == 0 ? SwayDistance : -SwayDistance, 0, 0),
                    movetime = SwaySeconds,
                });
            }
        }
    }

    static void Slots(Transform root)
    {
        float slotWidth = Width / Multipliers.Length;
        var dividerMesh = Slab(DividerThickness, SlotHeight, "plinko.divider");
        for (int i = 0; i <= Multipliers.Length; i++)
        {
            // The side walls already bound the outer slots, so five slots get dividers at 1 to 4.
            if (i is 0 || i == Multipliers.Length) continue;
            var divider = new SceneObject("divider", root);
            divider.Transform.LocalPosition = new Vector3(CentreX - Width / 2 + i * slotWidth, FloorY + SlotHeight / 2, 0);
            divider.Add(new MeshRenderer(dividerMesh, WorldMaterials.Painted) { Tint = Palette.White });
            divider.Add(new BoxCollider { Size = new(DividerThickness, SlotHeight, Depth), Material = PinPhysics });
        }
        // Narrower than the slot by one divider, so neighbouring panels stop at the dividers'
        // faces: 0.54 - 0.05 = 0.49.
        var slotMesh = Slab(slotWidth - DividerThickness, SlotHeight * 0.9f, "plinko.slot", 0.02f);
        for (int i = 0; i < Multipliers.Length; i++)
        {
            var o = new SceneObject("plinkoMulti", root);
            // The panel stands on the floor with its back against the plate: 0.02 thick about z =
            // 0.29, it ends at 0.3.
            o.Transform.LocalPosition = new Vector3(CentreX - Width / 2 + (i + 0.5f) * slotWidth, FloorY + SlotHeight * 0.45f, Depth / 2 - 0.01f);
            var rend = o.Add(new MeshRenderer(slotMesh, WorldMaterials.Painted) { Tint = SlotColors[i], CastsShadows = false });
            // In root space the trigger spans y from -2.275 to -1.975. A coin has to drop 0.175
            // below the divider tops before it touches one, by which time it is down between two
            // dividers. Moving the box forward by half the depth makes it cover the board from
            // back to glass.
            o.Add(new BoxCollider { IsTrigger = true, Size = new(slotWidth - DividerThickness, SlotHeight * 0.6f, Depth * 2), Center = new(0, -SlotHeight * 0.1f, -Depth / 2) });
            o.Add(new PlinkoMulti { multi = Multipliers[i], rend = rend });
            Label(o.Transform, "x" + Multipliers[i].ToString(System.Globalization.CultureInfo.InvariantCulture), slotWidth, new Vector3(0, 0, -0.04f), 30f);
        }
    }

    static Text TotalText(Transform root, Vector3 at)
    {
        var holder = new SceneObject("total", root);
        holder.Transform.LocalPosition = at;
        return Label(holder.Transform, "$0", Width, Vector3.Zero, 30f);
    }

    /// <summary>
    /// Lays the text out in pixels on a canvas of the given width and 0.5 high, then shrinks it by
    /// 1/100, so size 30 is about 0.3 tall in the world. Returns the text so that a caller can keep
    /// it, as the total does.
    /// </summary>
    static Text Label(Transform parent, string text, float width, Vector3 at, float size)
    {
        var canvasObject = Kit.ScreenCanvas("label.canvas", 0);
        var canvas = canvasObject.Get<Canvas>()!;
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(width, 0.5f) * PixelsPerMetre;
        canvasObject.Transform.SetParent(parent, false);
        canvasObject.Transform.LocalPosition = at;
        canvasObject.Transform.LocalScale = new Vector3(1 / PixelsPerMetre);
        var label = Kit.Display("txt", text, size, Palette.TextOutline, width * PixelsPerMetre);
        label.Transform.SetParent(canvasObject.Transform, false);
        return label.Get<Text>()!;
    }

    static Mesh FrameMesh()
    {
        var b = new MeshBuilder();
        float hw = Width / 2, hh = Height / 2, back = Depth / 2;
        // The blend runs from 0 at the bottom to 0.6 at the top, so the plate stays darker than
        // the full frame colour.
        b.Box(new(-hw, -hh, back), new(hw, hh, back + BackDepth), (p, _) => Color.Lerp(BoardColor, FrameColor, (p.Y + hh) / Height * 0.6f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x0 = side * hw, x1 = side * (hw + WallThickness);
            // On the left side x1 is less than x0, so Min and Max put the corners back in order.
            // Faces that look towards -z get the lighter gold.
            b.Box(new(MathF.Min(x0, x1), -hh - WallThickness, -back), new(MathF.Max(x0, x1), hh + WallThickness, back + BackDepth), (_, n) => n.Z < -0.5f ? Palette.GoldHighlight : Palette.Gold);
        }
        b.Box(new(-hw - WallThickness, -hh - WallThickness, -back), new(hw + WallThickness, -hh, back + BackDepth), (_, _) => Palette.GoldShade);
        b.Box(new(-hw - WallThickness, hh, -back), new(hw + WallThickness, hh + WallThickness, back + BackDepth), (_, n) => n.Z < -0.5f ? Palette.GoldHighlight : Palette.Gold);
        return b.ToMesh("plinko.frame");
    }

    static Mesh PinMesh()
    {
        var b = new MeshBuilder();
        // A stud out of the back plate with a rounded cap towards the camera; its collider spans the board's depth.
        float back = Depth / 2, front = back - StudLength;
        // Drawn upright, with y standing in for the later z. The foot flares to 1.6 times the
        // pin's radius where it meets the plate, which is for looks, as the collider keeps the
        // plain radius.
        Vector2[] profile = [new(0, front - 0.01f), new(PinRadius * 0.7f, front), new(PinRadius, front + 0.02f), new(PinRadius, back - 0.03f), new(PinRadius * 1.6f, back), new(0, back)];
        // The cap's tip lies 0.01 beyond the stud's length and would give 0.17 / 0.16 = 1.06,
        // hence the clamp.
        b.Lathe(profile, 16, (p, _) => Color.Lerp(new Color(0.9f, 0.86f, 0.92f), Color.White, Math.Clamp((back - p.Y) / StudLength, 0, 1)));
        b.SmoothNormals();
        var m = new MeshBuilder();
        // A quarter turn about x carries +y to +z, so the flared foot lands on the back plate at z
        // = 0.3 and the cap points to the viewer.
        m.Append(b, Matrix4x4.CreateRotationX(MathF.PI / 2));
        return m.ToMesh("plinko.pin");
    }

    /// <summary>
    /// A box centred on its origin, shaded from light grey at the bottom to white at the top so
    /// that the renderer's tint supplies the colour. Dividers take the default depth of 0.5, a
    /// little less than their 0.6 collider.
    /// </summary>
    static Mesh Slab(float width, float height, string name, float depth = 0.5f)
    {
        var b = new MeshBuilder();
        b.Box(new(-width / 2, -height / 2, -depth / 2), new(width / 2, height / 2, depth / 2), (p, _) => Color.Lerp(new Color(0.8f, 0.8f, 0.85f), Color.White, (p.Y + height / 2) / height));
        return b.ToMesh(name);
    }

    // An open gold ring the coin stack sits in.
    static Mesh CupMesh()
    {
        var b = new MeshBuilder();
        b.Torus(new Vector3(0, 0, 0), HolderRadius, 0.035f, 24, 8, (_, n) => n.Y > 0 ? Palette.GoldHighlight : Palette.Gold);
        // A thin plate that closes the ring from below. Its top is at y = 0, level with the
        // holder's origin, and the ring's tube rises 0.035 above it.
        Vector2[] profile = [new(0, -0.05f), new(HolderRadius, -0.05f), new(HolderRadius, 0f), new(0, 0f)];
        b.Lathe(profile, 24, (_, _) => Palette.GoldShade);
        return b.ToMesh("plinko.cup");
    }
}
