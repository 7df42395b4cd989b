/*
 * Builds football stages on demand: each entry in the level list is a function, so no stage
 * objects exist until one is called, and every call makes a new stage. An entry passes its name,
 * the money needed and a layout function to one shared routine, which sets up the scenery, turf
 * and end zone, runs the layout to add gates, coins and defenders, then finishes the stage with
 * the common kick. Templates are made on first use and shared between stages. Positions along the
 * field hang on the finish gate and the goal line.
 */
using System.Numerics;
using Fandrel.Content.Events.Kit;
using Fandrel.Content.Events.Places;
using Fandrel.Content.Materials;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using static Fandrel.Content.Events.Kit.StageGate;

namespace Fandrel.Content.Events.Football;

/// <summary>
/// Football's six stages: a run up the field through gates and defenders to the finish gate, then a kick at the
/// posts. Each stage asks more money at the finish and puts more defenders and harder choices in the way. The ball
/// starts with $10 and a defender takes $1 every twentieth of a second it holds the ball.
/// </summary>
public static class FootballStages
{
    /// <summary>
    /// Static initialisers run from top to bottom, and HomeTeam reads Home in its own, so these
    /// colours must stay above it. Home also paints the end zone; Away dresses the defenders.
    /// </summary>
    static readonly Color Home = new(0.12f, 0.34f, 0.86f), Away = new(0.86f, 0.16f, 0.2f);
    /// <summary>
    /// Built at the first read of the Defender property, then reused for each defender in every
    /// stage. The Kit prefix is needed because the plain name Defender means that property inside
    /// this class. The white leg has the same cache key as HomeTeam's, so both teams share one
    /// mesh.
    /// </summary>
    static readonly Lazy<Template> DefenderTemplate = new(() => Kit.Defender.Template("defender.football",
        new Kit.Defender.Look(FootballMeshes.Body(Away), FootballMeshes.Head(Away), FootballMeshes.Limb(Away, Palette.Ink, 0.36f, 0.06f),
            FootballMeshes.Limb(Palette.White, Palette.Ink, 0.42f, 0.07f))));

    /// <summary>
    /// The kick path's fifth point lies at GoalZ - ShootZ, between fixed points at 13.5 and 22.
    /// With the goal line at 112, this must stay between 90 and 98.5, or the ball would turn back
    /// along its path.
    /// </summary>
    const float ShootZ = StageKit.FinishZ + FinishGate.ShootAhead;

    /// <summary>The kick: the ball stands on end, then flies up over the bar at the goal line and on behind it.</summary>
    static readonly StageShot Shot = new()
    {
        ShootPos = new Vector3(0, 0.3f, ShootZ),
        ShootEuler = new Vector3(-90, 0, 0),
        KickPath = [new(0, 0, 0), new(0, 1.8f, 4.5f), new(0, 3.1f, 9), new(0, 3.8f, 13.5f), new(0, 4f, FootballGoal.GoalZ - ShootZ), new(0, 3.6f, 22), new(0, 2.6f, 28)],
        CameraAt = new Vector3(0, 1.9f, ShootZ - 3.4f),
        CameraEuler = new Vector3(6, 0, 0),
    };

    /// <summary>The six stages, by stage.</summary>
    public static CustomEventLevelData Levels { get; } = new()
    {
        levelPrefabs =
        [
            () => Stage("football.0 kick-off", 2500, s => s
                .Gates(10, Plus(500), Minus(300)).Coins(-0.5f, 14, 18)
                .Gates(24, Minus(400), Times(2))
                .Defender(Defender, 0.5f, 36).Coins(-0.5f, 34, 38)
                .Gates(48, Plus(1000), Over(2))
                .Gates(62, Over(2), Plus(800))
                .Gates(76, Times(2), Minus(1000))),
            () => Stage("football.1 first down", 4000, s => s
                .Gates(10, Times(2), Minus(500)).Defender(Defender, -0.5f, 18)
                .Gates(26, Minus(800), Plus(1000)).Coins(0.5f, 30, 34)
                .Defender(Defender, 0.5f, 40).Gates(50, Plus(1500), Over(2))
                .Defender(Defender, -0.5f, 60).Gates(68, Over(3), Times(2))
                .Gates(80, Plus(1000), Minus(1500))),
            () => Stage("football.2 half time", 7000, s => s
                .Gates(10, Minus(500), Times(2)).Defender(Defender, 0.5f, 18)
                .Gates(26, Times(2), Over(2)).Enemy(-0.5f, 34)
                .Defender(Defender, -0.5f, 40).Gates(50, Over(2), Plus(1500))
                .Coins(-0.5f, 54, 58).Defender(Defender, 0.5f, 60)
                .Gates(68, Plus(2000), Minus(2000)).Gates(80, Minus(2500), Times(2))),
            () => Stage("football.3 red zone", 10000, s => s
                .Gates(10, Times(2), Minus(800)).Defender(Defender, -0.5f, 17)
                .Gates(24, Minus(1000), Plus(1500)).Defender(Defender, 0.5f, 31)
                .Gates(38, Over(2), Times(2)).Enemy(0.5f, 44).Defender(Defender, -0.5f, 46)
                .Gates(54, Times(2), Over(3)).Defender(Defender, 0.5f, 62)
                .Gates(70, Minus(3000), Plus(2500)).Gates(82, Plus(1500), Over(2))),
            () => Stage("football.4 overtime", 14000, s => s
                .Gates(10, Minus(800), Times(2)).Defender(Defender, 0.5f, 16)
                .Gates(22, Times(2), Over(2)).Defender(Defender, -0.5f, 28)
                .Gates(34, Plus(1500), Minus(2000)).Defender(Defender, 0.5f, 40).Enemy(-0.5f, 44)
                .Gates(50, Over(3), Times(2)).Defender(Defender, -0.5f, 56)
                .Gates(64, Times(2), Minus(4000)).Defender(Defender, 0.5f, 70)
                .Gates(80, Minus(5000), Plus(2000))),
            () => Stage("football.5 final whistle", 25000, s => s
                .Gates(9, Times(2), Minus(1000)).Defender(Defender, -0.5f, 14)
                .Gates(20, Over(2), Times(2)).Defender(Defender, 0.5f, 26)
                .Gates(32, Times(2), Minus(3000)).Defender(Defender, -0.5f, 38).Enemy(0.5f, 41)
                .Gates(46, Minus(4000), Plus(2500)).Defender(Defender, 0.5f, 52)
                .Gates(58, Times(2), Over(4)).Defender(Defender, -0.5f, 64)
                .Gates(70, Over(2), Times(2)).Defender(Defender, 0.5f, 76)
                .Gates(82, Plus(3000), Minus(6000))),
        ],
    };

    /// <summary>The home team, who cheer a won stage.</summary>
    public static Kit.Defender.Look HomeTeam { get; } = new(FootballMeshes.Body(Home), FootballMeshes.Head(Home), FootballMeshes.Limb(Home, Palette.Ink, 0.36f, 0.06f),
        FootballMeshes.Limb(Palette.White, Palette.Ink, 0.42f, 0.07f));

    /// <summary>A defender in the away team's colours.</summary>
    public static Template Defender => DefenderTemplate.Value;

    static readonly Lazy<Template> TurfPiece = new(() => new Template("turf", () =>
    {
        var o = new SceneObject("turf");
        o.Add(new MeshRenderer(FootballMeshes.Turf(), WorldMaterials.Painted) { CastsShadows = false });
        // The collider sits on a child, so its offset leaves the turf mesh where it is.
        var ground = new SceneObject("ground", o.Transform);
        // The box is 0.5 high and centred at -0.25, so its top is at 0, level with the turf. The
        // mesh runs from 0 to 10 along z, so the box is centred at 5 to cover the same length.
        ground.Transform.LocalPosition = new Vector3(0, -0.25f, FootballMeshes.PieceLength / 2);
        // Only the lane is solid: the box is 2.4 wide, while the drawn field is 9 wide.
        ground.Add(new BoxCollider { Size = new(2 * FootballMeshes.LaneHalfWidth, 0.5f, FootballMeshes.PieceLength) });
        return o;
    }));

    /// <summary>
    /// Carries a mesh and no collider, so it adds colour to the field but nothing for the ball to
    /// rest on.
    /// </summary>
    static readonly Lazy<Template> EndZonePiece = new(() => new Template("endZone", () =>
    {
        var o = new SceneObject("endZone");
        o.Add(new MeshRenderer(FootballMeshes.EndZone(Home), WorldMaterials.Painted) { CastsShadows = false });
        return o;
    }));

    static readonly Lazy<Template> KickingTee = new(() => new Template("tee", () =>
    {
        var o = new SceneObject("tee");
        o.Add(new MeshRenderer(FootballMeshes.Tee(), WorldMaterials.Painted));
        return o;
    }));

    /// <summary>
    /// The amount is in cents, so 2500 asks for $25 at the finish. The layout receives a builder
    /// that already holds the scenery and ground, and must return the builder to finish.
    /// </summary>
    static SceneObject Stage(string name, int needCents, Func<StageBuilder, StageBuilder> layout)
    {
        var stage = new StageBuilder(name);
        EventPlaces.Build(EventPlaces.Football, stage.Root);
        // Turf is asked for from four units behind the start up to 102, where the end zone begins.
        stage.Ground(TurfPiece.Value, FootballMeshes.PieceLength, StageKit.StartZ - 4, FootballGoal.GoalZ - 10);
        // The piece is 10 long, so placed at 102 it ends on the goal line at 112. Its mesh lies at
        // 0.002, and the extra 0.001 puts it at 0.003: above the turf at 0 and below the chalk
        // lines at 0.004.
        stage.Place(EndZonePiece.Value, new Vector3(0, 0.001f, FootballGoal.GoalZ - 10));
        // Every stage gets the same Shot, so a change to the kick or its camera reaches them all.
        return layout(stage).Build(needCents, Shot, confettiRain: StageKit.ConfettiRain());
    }
}
