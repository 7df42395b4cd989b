using System.Numerics;
using Fandrel.Content.Events.Football;
using Fandrel.Content.Events.Kit;
using Fandrel.Content.Events.Shot;
using Fandrel.Content.Meshes;
using Fandrel.Content.Materials;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Places;

/// <summary>
/// What the basketball, lighthouse and halloween stages share. A stage stands in its event's place and runs six
/// rows of gates, one every <see cref="RowSpacing"/> metres from <see cref="FirstRowZ"/>; after each of the first
/// five a spring pad throws the ball past a hoop to one side, so a player who steers in the air scores the stage's
/// five baskets; the worse gate of the next row is guarded by what the stage puts in the way.
/// </summary>
public static class PlaceStages
{
    public const float FirstRowZ = 6f, RowSpacing = 14f;
    public const int Rows = 6;
    /// <summary>Where a pad stands after its row, how far it throws and how high.</summary>
    public const float PadAfterRow = 2.5f, PadThrow = 6.5f, PadApex = 2f, HoopSide = 0.6f;
    /// <summary>Where a guard stands after its row: after the landing, before the next row.</summary>
    public const float GuardAfterRow = 11.5f;
    const float FinishDepth = 0.3f, FinishHeight = 2f;
    const float LaneX = 0.5f;

    /// <summary>The depth of row <paramref name="row"/>.</summary>
    public static float RowZ(int row) => FirstRowZ + row * RowSpacing;

    /// <summary>Where the goal of a launching event stands: beyond the finish, and in the lighthouse and halloween events aside with their finish gate.</summary>
    public const float GoalZ = 112f, ShootZ = 95f, WaterGoalX = 27f;

    /// <summary>
    /// The shot of a launching event from the shoot position at <paramref name="x"/> to the goal hoop ahead of it:
    /// the way points rise over the gap and end at the hoop's rim, where the shot's target settles.
    /// </summary>
    public static StageShot Shot(float x = 0) => new()
    {
        WayPoints = [new(x, ShotTemplates.BallHeight, ShootZ), new(x, 1.2f, ShootZ + 3), new(x, 2.2f, ShootZ + 6), new(x, 3f, ShootZ + 9),
            new(x, 3.2f, ShootZ + 13), new(x, ShotTemplates.GoalRimHeight, GoalZ)],
        // Past the finish gate, so its banner never crosses the view: the ball below the middle and the goal above it.
        CameraAt = new Vector3(x, 3.2f, ShootZ - 4f),
        CameraEuler = new Vector3(18, 0, 0),
        // The aim stands clear of the ball: just over it where the camera rides close behind, under it otherwise.
        IndicatorY = x != 0 ? AimOverBall : AimUnderBall,
        // A shot aside is reached along the walk to the deck: the camera rides there with the ball. Ahead of the
        // track it stands still, so a basketball growing as it flies away stays its size in the view.
        CameraRides = x != 0,
    };

    const float AimOverBall = 560f, AimUnderBall = 300f;

    /// <summary>
    /// The deck beside the track where the lighthouse and halloween shots are taken, under the shoot position and
    /// the goal that stand aside with the finish gate, and the walk across to it from the finish line at
    /// <paramref name="finishZ"/>, in the two <paramref name="tones"/> of its ground, along which the ball rolls
    /// to its shoot position.
    /// </summary>
    public static StageBuilder ShootingDeck(this StageBuilder stage, Func<StagePieces.RailOpening?, Template> ground, (Color Light, Color Dark) tones, float finishZ = StageKit.FinishZ)
    {
        // The walk comes onto the deck from the track's side.
        for (float z = ShootZ - 12f; z < GoalZ + 6f; z += StagePieces.Length)
            stage.Place(ground(WalkOpening(WaterGoalX, -1, z, StagePieces.Length, finishZ)), new Vector3(WaterGoalX, 0, z));
        var from = new Vector3(0, 0, finishZ);
        var to = new Vector3(WaterGoalX, 0, ShootZ);
        string name = "crossing." + ground(null).Name + "." + finishZ.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return stage.Place(StagePieces.Crossing(name, from, to, tones.Light, tones.Dark), Vector3.Zero);
    }

    /// <summary>
    /// Whether <paramref name="at"/> lies on the walk from the finish line at <paramref name="finishZ"/> across to the
    /// shooting deck, or within <paramref name="margin"/> of its edges: the ball rolls there and the shot camera
    /// rides above it, so a place keeps it clear.
    /// </summary>
    public static bool OnWalk(Vector3 at, float margin, float finishZ = StageKit.FinishZ)
    {
        const int samples = 64;
        Vector3 from = new(0, 0, finishZ), to = new(WaterGoalX, 0, ShootZ);
        float reach = StagePieces.HalfWidth + margin;
        for (int i = 0; i <= samples; i++)
        {
            var p = ShootApproach.Point(from, to, i / (float)samples);
            if (new Vector2(p.X - at.X, p.Z - at.Z).LengthSquared() < reach * reach) return true;
        }
        return false;
    }

    /// <summary>
    /// Where the walk from the finish line at <paramref name="finishZ"/> crosses the rail on <paramref name="side"/>
    /// of a piece of track whose middle runs at <paramref name="x"/> from <paramref name="z"/> for
    /// <paramref name="length"/> metres, in metres into the piece; none where it does not.
    /// </summary>
    public static StagePieces.RailOpening? WalkOpening(float x, float side, float z, float length, float finishZ = StageKit.FinishZ)
    {
        const float step = 0.1f;
        float railX = x + side * StagePieces.RailX;
        float? first = null, last = null;
        // Counted in whole steps, so an opening that runs on into the next piece reaches this one's end.
        int steps = Math.Max(1, (int)MathF.Round(length / step));
        for (int i = 0; i <= steps; i++)
        {
            float at = length * i / steps;
            if (!OnWalk(new Vector3(railX, 0, z + at), RailMargin, finishZ)) continue;
            first ??= at;
            last = at;
        }
        return first is { } from && last is { } to ? new StagePieces.RailOpening(side, from, to) : null;
    }

    /// <summary>How far the rail stays open beyond the walk's edges.</summary>
    const float RailMargin = 0.3f;

    /// <summary>A stage of <paramref name="eventIndex"/> in its place on its ground.</summary>
    public static StageBuilder Begin(int eventIndex, string name, Template ground)
    {
        var stage = new StageBuilder(name);
        EventPlaces.Build(eventIndex, stage.Root);
        return stage.Ground(ground, StagePieces.Length, StageKit.StartZ - 4, StageKit.GroundEndZ);
    }

    /// <summary>
    /// The pad after <paramref name="row"/> with its hoop on <paramref name="hoopSide"/> (-1 left, 1 right), at
    /// <paramref name="y"/> above the stage's ground.
    /// </summary>
    public static StageBuilder Pad(this StageBuilder stage, int row, float hoopSide, bool lighthouse = false, float y = 0) =>
        stage.PadAt(RowZ(row) + PadAfterRow, hoopSide, lighthouse, y);

    /// <summary>
    /// A pad at <paramref name="z"/> with its hoop on <paramref name="hoopSide"/>. The hoop's board stands where the
    /// camera passes after the ball, so it fades out of the way once the camera reaches it.
    /// </summary>
    public static StageBuilder PadAt(this StageBuilder stage, float z, float hoopSide, bool lighthouse = false, float y = 0, float reach = PadThrow, float apex = PadApex)
    {
        var pair = ShotTemplates.JumpWithBasket(reach, apex, hoopSide * HoopSide, lighthouse).Instantiate(stage.Root);
        pair.Transform.LocalPosition = new Vector3(0, y, z);
        foreach (var hoop in pair.GetAllInChildren<BasketTrigger>(true).Select(t => t.Owner.Transform.Parent!.Owner))
        {
            if (hoop.Get<MeshRenderer>() is not { } look) continue;
            hoop.Add(new BoxCollider { IsTrigger = true, Size = BoardVolume, Center = BoardCentre });
            hoop.Add(new Fader { _fadeMaterial = PlaceMaterials.Fading, _myRenderer = look });
        }
        return stage;
    }

    // Round the hoop's board, which the camera reaches a moment after the ball has passed.
    static readonly Vector3 BoardVolume = new(2f, 1.6f, 0.6f), BoardCentre = new(0, 1.95f, 0.7f);

    /// <summary>Pads after the first five rows, hoops to alternate sides.</summary>
    public static StageBuilder Pads(this StageBuilder stage, bool lighthouse = false)
    {
        for (var row = 0; row < Rows - 1; row++) stage.Pad(row, row % 2 == 0 ? 1 : -1, lighthouse);
        return stage;
    }

    /// <summary>A pair of gates at <paramref name="z"/> standing <paramref name="y"/> above the stage's ground.</summary>
    public static StageBuilder GatesAt(this StageBuilder stage, float z, float y, StageGate left, StageGate right)
    {
        var set = StageKit.Gates(stage.Root, z, left, right);
        set.Transform.LocalPosition = new Vector3(0, y, z);
        return stage;
    }

    /// <summary>The six rows, each the pair of gates given, left then right.</summary>
    public static StageBuilder RowsOf(this StageBuilder stage, params (StageGate Left, StageGate Right)[] rows)
    {
        for (var i = 0; i < rows.Length; i++) stage.Gates(RowZ(i), rows[i].Left, rows[i].Right);
        return stage;
    }

    static readonly Dictionary<string, Template> defenders = [];

    /// <summary>
    /// A defender dressed in an event's colours: <paramref name="shirt"/> on its body, <paramref name="head"/>,
    /// arms of <paramref name="sleeve"/> ending in <paramref name="hand"/>, legs of <paramref name="legs"/> ending in
    /// <paramref name="boot"/>; <paramref name="thin"/> makes its limbs bony. Built once a name.
    /// </summary>
    public static Template Defender(string name, Color shirt, Color head, Color sleeve, Color hand, Color legs, Color boot, bool thin = false)
    {
        lock (defenders)
        {
            if (!defenders.TryGetValue(name, out var template))
                defenders[name] = template = Kit.Defender.Template(name, new Kit.Defender.Look(FootballMeshes.Body(shirt), FootballMeshes.Head(head),
                    FootballMeshes.Limb(sleeve, hand, 0.36f, thin ? 0.045f : 0.06f), FootballMeshes.Limb(legs, boot, 0.42f, thin ? 0.05f : 0.07f)));
            return template;
        }
    }

    /// <summary>A defender in the lane of the worse gate of row <paramref name="nextRow"/>, between the landing and that row.</summary>
    public static StageBuilder Guard(this StageBuilder stage, Template defender, int nextRow, float side) =>
        stage.Defender(defender, side * LaneX, RowZ(nextRow - 1) + GuardAfterRow);

    /// <summary>A spiked enemy in the lane of the worse gate of row <paramref name="nextRow"/>, a metre before a guard would stand.</summary>
    public static StageBuilder Spikes(this StageBuilder stage, int nextRow, float side) =>
        stage.Enemy(side * LaneX, RowZ(nextRow - 1) + GuardAfterRow - 1f);

    /// <summary>A line of coins down the lane on <paramref name="side"/> after <paramref name="row"/>'s landing.</summary>
    public static StageBuilder CoinsAfter(this StageBuilder stage, int row, float side) =>
        stage.Coins(side * LaneX, RowZ(row) + 10.5f, RowZ(row) + 12.5f);

    /// <summary>
    /// The finish line across the track at the stage's gate depth, for events whose finish gate stands aside: the
    /// ball finishes here whatever the gate's place.
    /// </summary>
    public static StageBuilder FinishLine(this StageBuilder stage, float z = StageKit.FinishZ)
    {
        var line = new SceneObject("finishLine", stage.Root) { Tag = Coin.FinishTag };
        line.Transform.LocalPosition = new Vector3(0, 0, z);
        line.Add(new BoxCollider { IsTrigger = true, Size = new(2 * StagePieces.HalfWidth, FinishHeight, FinishDepth), Center = new(0, FinishHeight / 2, 0) });
        line.Add(new MeshRenderer(Band.Value, WorldMaterials.Painted) { CastsShadows = false });
        return stage;
    }

    static readonly Lazy<Mesh> Band = new(() => FinishMesh.Band(2 * StagePieces.HalfWidth, "stage.finish.band"));
}
