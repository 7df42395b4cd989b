using System.Numerics;
using Fandrel.Content.Events.Kit;
using Fandrel.Content.Events.Places;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using static Fandrel.Content.Events.Kit.StageGate;

namespace Fandrel.Content.Events.Lighthouse;

/// <summary>
/// The lighthouse's six stages, along a boardwalk over the night sea: six rows of gates with a spring pad after
/// each of the first five, broken boards before the worse gates where the ball falls through into the sea, and in
/// the last two stages a dive under the water, two rows of gates on the seabed, and back up. The finish gate stands
/// off the boardwalk, so the stage has its own finish line. A sailor takes $5 every twentieth of a second he holds
/// the ball.
/// </summary>
public static class LighthouseStages
{
    static readonly Color Navy = new(0.14f, 0.22f, 0.56f), Stripe = new(0.98f, 0.98f, 1f), Boot = new(0.16f, 0.12f, 0.2f);

    static Template Guard => PlaceStages.Defender("defender.lighthouse", Stripe, Navy, Stripe, Navy, Navy, Boot);

    /// <summary>Where the dive goes down and comes up again, and how deep the seabed lies.</summary>
    const float DiveFrom = 35f, DiveLength = 8f, SeabedFrom = 43f, SeabedTo = 63f, Depth = -4.2f;
    const float RowUnder1 = 48f, RowUnder2 = 57f, LastRow = 82f, DiveFinish = 94f;
    /// <summary>The seabed's pad throws low, so the camera behind the ball stays under the surface.</summary>
    const float SeabedReach = 5f, SeabedApex = 0.8f;
    /// <summary>The camera rides this far behind the ball: it goes under as the ball nears the seabed.</summary>
    const float IntoWaterZ = 37f, OutOfWaterZ = 62.7f;

    /// <summary>The six stages, by stage.</summary>
    public static CustomEventLevelData Levels { get; } = new()
    {
        levelPrefabs =
        [
            () => Stage("lighthouse.0 first light", 3000, s => Introduction(s)
                .RowsOf((Plus(600), Minus(400)), (Minus(500), Times(2)), (Over(2), Plus(900)), (Plus(1000), Minus(800)), (Times(2), Over(2)), (Minus(700), Plus(600)))
                .CoinsAfter(1, 1)),
            () => Stage("lighthouse.1 low tide", 5000, s => s
                .RowsOf((Times(2), Minus(500)), (Plus(1000), Over(2)), (Minus(800), Plus(1200)), (Times(2), Minus(1500)), (Over(2), Plus(1000)), (Plus(900), Minus(1200))),
                drops: [(3, 1)]),
            () => Stage("lighthouse.2 breakers", 7000, s => s
                .RowsOf((Plus(800), Minus(600)), (Over(2), Times(2)), (Minus(1200), Plus(1400)), (Times(2), Over(3)), (Plus(1800), Minus(2000)), (Minus(2500), Plus(1200)))
                .Guard(Guard, 5, -1),
                drops: [(1, -1), (3, 1)]),
            () => Stage("lighthouse.3 squall", 12000, s => s
                .RowsOf((Times(2), Minus(700)), (Plus(1300), Over(2)), (Times(2), Minus(1800)), (Minus(2000), Plus(2200)), (Over(3), Times(2)), (Plus(1500), Minus(3500)))
                .Guard(Guard, 2, 1).Guard(Guard, 5, 1),
                drops: [(1, 1), (3, -1), (4, -1)]),
            () => Dive("lighthouse.4 the deep", 13500,
                [(Minus(900), Times(2)), (Plus(1500), Minus(1200)), (Over(2), Times(2)), (Times(2), Minus(3000)), (Plus(2500), Over(2)), (Minus(5000), Plus(2000))],
                s => s.Guard(Guard, 2, -1), drops: [(1, 1)]),
            () => Dive("lighthouse.5 storm's eye", 29000,
                [(Times(2), Minus(1000)), (Minus(1500), Plus(1500)), (Times(2), Over(2)), (Plus(2500), Minus(3500)), (Over(4), Times(2)), (Times(2), Minus(8000))],
                s => s.Guard(Guard, 2, 1).Defender(Guard, 0.5f, LastRow - 2.5f), drops: [(1, -1)]),
        ],
    };

    static SceneObject Stage(string name, int needCents, Func<StageBuilder, StageBuilder> layout, (int Row, float Side)[]? drops = null)
    {
        var stage = new StageBuilder(name);
        EventPlaces.Build(EventPlaces.Lighthouse, stage.Root);
        var holes = drops ?? [];
        // The boardwalk, with broken boards in the piece before each row that asks for it.
        for (float z = StageKit.StartZ - 4; z < StageKit.GroundEndZ; z += StagePieces.Length)
        {
            var drop = holes.FirstOrDefault(d => z <= PlaceStages.RowZ(d.Row) - DropBefore && PlaceStages.RowZ(d.Row) - DropBefore < z + StagePieces.Length);
            stage.Place(drop == default ? Boardwalk(z, StagePieces.Length, StageKit.FinishZ) : StagePieces.BrokenPier(drop.Side, PlaceStages.RowZ(drop.Row) - DropBefore - z), new Vector3(0, 0, z));
        }
        layout(stage.Pads(lighthouse: true)).FinishLine().ShootingDeck(o => StagePieces.Pier(opening: o), StagePieces.PierTones);
        return stage.Build(needCents, PlaceStages.Shot(PlaceStages.WaterGoalX), baskets: 5, apexHeight: ApexHeight);
    }

    /// <summary>A piece of boardwalk at <paramref name="z"/>, its right rail open where the walk to the deck leaves it.</summary>
    static Template Boardwalk(float z, float length, float finishZ) =>
        StagePieces.Pier(length, PlaceStages.WalkOpening(0, 1, z, length, finishZ));

    /// <summary>How high the final shot rises over the shoot position, in metres.</summary>
    const int ApexHeight = 5;

    /// <summary>The broken boards end this far before their row.</summary>
    const float DropBefore = 3.5f;

    static SceneObject Dive(string name, int needCents, (StageGate Left, StageGate Right)[] rows, Func<StageBuilder, StageBuilder> layout, (int Row, float Side)[] drops)
    {
        var stage = new StageBuilder(name);
        EventPlaces.Build(EventPlaces.Lighthouse, stage.Root);
        for (float z = StageKit.StartZ - 4; z < DiveFrom; z += StagePieces.Length)
        {
            var drop = drops.FirstOrDefault(d => z <= PlaceStages.RowZ(d.Row) - DropBefore && PlaceStages.RowZ(d.Row) - DropBefore < z + StagePieces.Length);
            var length = MathF.Min(StagePieces.Length, DiveFrom - z);
            stage.Place(drop == default ? StagePieces.Pier(length) : StagePieces.BrokenPier(drop.Side, PlaceStages.RowZ(drop.Row) - DropBefore - z), new Vector3(0, 0, z));
        }
        stage.Place(StagePieces.PierSlope(Depth, DiveLength), new Vector3(0, 0, DiveFrom));
        for (float z = SeabedFrom; z < SeabedTo; z += StagePieces.Length) stage.Place(StagePieces.Seabed(), new Vector3(0, Depth, z));
        stage.Place(StagePieces.PierSlope(-Depth, DiveLength), new Vector3(0, Depth, SeabedTo));
        for (float z = SeabedTo + DiveLength; z < StageKit.GroundEndZ; z += StagePieces.Length)
            stage.Place(Boardwalk(z, MathF.Min(StagePieces.Length, StageKit.GroundEndZ - z), DiveFinish), new Vector3(0, 0, z));

        // Three rows before the dive, two on the seabed, the last back on the boardwalk.
        stage.Gates(PlaceStages.RowZ(0), rows[0].Left, rows[0].Right).Gates(PlaceStages.RowZ(1), rows[1].Left, rows[1].Right).Gates(PlaceStages.RowZ(2), rows[2].Left, rows[2].Right)
            .GatesAt(RowUnder1, Depth, rows[3].Left, rows[3].Right).GatesAt(RowUnder2, Depth, rows[4].Left, rows[4].Right)
            .Gates(LastRow, rows[5].Left, rows[5].Right);
        // Five pads: two before the dive, one on the seabed, two on the way to the finish.
        stage.Pad(0, 1, lighthouse: true).Pad(1, -1, lighthouse: true);
        stage.PadAt(RowUnder1 + 2f, 1, lighthouse: true, y: Depth, reach: SeabedReach, apex: SeabedApex);
        stage.PadAt(SeabedTo + DiveLength + 1.5f, -1, lighthouse: true);
        stage.PadAt(LastRow + 2f, 1, lighthouse: true);
        Water(stage.Root, IntoWaterZ, under: true);
        Water(stage.Root, OutOfWaterZ, under: false);
        var underwater = Places.LighthouseCoast.Underwater(stage.Root, DiveFrom, SeabedTo + DiveLength, Depth - 0.3f);
        layout(stage).FinishLine(DiveFinish).ShootingDeck(o => StagePieces.Pier(opening: o), StagePieces.PierTones, DiveFinish);
        // The gate aside stands where it does on the other stages, behind the shot's camera and clear of the walk,
        // however far along the track the ball finishes.
        return stage.Build(needCents, PlaceStages.Shot(PlaceStages.WaterGoalX), baskets: 5, apexHeight: ApexHeight, underwater: underwater);
    }

    /// <summary>The first play's introduction: a look out over the coast before the view sweeps in behind the ball.</summary>
    static StageBuilder Introduction(StageBuilder stage)
    {
        var o = new SceneObject("firstRoundCinematic", stage.Root);
        o.Transform.LocalPosition = new Vector3(0, 0, StageKit.StartZ);
        o.Transform.LocalEulerAngles = new Vector3(0, IntroductionYaw, 0);
        var eye = new SceneObject("introductionCamera", o.Transform);
        eye.Transform.LocalPosition = IntroductionEye;
        eye.Transform.LocalEulerAngles = new Vector3(IntroductionPitch, 0, 0);
        var camera = eye.Add(new VirtualCamera { Priority = IntroductionPriority, FieldOfView = 60, Near = 0.1f, Aims = false });
        o.Add(new FirstRoundCinematic { _camera = camera });
        return stage;
    }

    const float IntroductionYaw = 28f, IntroductionPitch = 12f;
    const int IntroductionPriority = 40;
    static readonly Vector3 IntroductionEye = new(0, 6f, -9f);

    // Where the camera passes the water's surface, going down or coming up.
    static void Water(Transform root, float z, bool under)
    {
        var o = new SceneObject(under ? "intoWater" : "outOfWater", root);
        o.Transform.LocalPosition = new Vector3(0, -1f, z);
        o.Add(new BoxCollider { IsTrigger = true, Size = new(8f, 10f, 0.6f) });
        o.Add(new UnderwaterTransition { isUnderwater = under });
    }
}
