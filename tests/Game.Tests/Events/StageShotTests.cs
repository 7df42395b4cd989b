/*
 * Covers a stage from the finish to the decided shot: the ball's way to the shoot position, the
 * cameras, the kick, the verdict and the steering hint. Some tests play it all through the
 * pointer, while others call Manager.Decide or put a collider in the way to force one case. The
 * geometry tests turn mesh points into world positions and hold them against the view or the
 * ball's path. A step counts as a sixtieth of a second, and angles are in degrees.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Events;

/// <summary>How a stage's shot is decided: once, whatever the ball touches afterwards, and always.</summary>
public sealed class StageShotTests
{
    [Fact]
    public void A_post_hit_whose_shot_a_goal_volume_decides_plays_the_completion_once()
    {
        using var scene = new StageScene(eventIndex: 1);
        // A bare object is enough here, since it only gives ShakeCamera a transform.
        var post = new SceneObject("post").Transform;
        var events = LabelEvents.During(() =>
        {
            scene.Manager.ShakeCamera(post, noShake: false);
            // The two verdicts follow each other with no step between, and the first must stand:
            // the later false may neither undo the win nor report a second completion.
            scene.Manager.Decide(true);
            scene.Manager.Decide(false);
            Assert.True(scene.RunUntil(() => StageScene.Pressable("btnCollect5"), 10), "the completed screen opens");
            // Two more seconds inside the window, so that a late second completion would be
            // counted too.
            scene.Step(120);
        });
        Assert.True(scene.Manager.isWin);
        Assert.Single(events, e => e == "moneyball_level_completed");
        Assert.True(scene.Engine.Cameras.Following, "the view follows the cameras again after the shake");
    }

    [Fact]
    public void A_kick_that_a_quiet_post_bounces_into_nowhere_is_decided_as_a_miss()
    {
        using var scene = new StageScene();
        scene.Start();
        scene.Run(scene.Better);
        scene.Lift();
        // A wall of quiet post across the kick's way, short of the goal and its miss volumes.
        var wall = new SceneObject("quietPost");
        // Measured from the shoot position, so the wall stays in the kick's way wherever the stage
        // puts it.
        wall.Transform.Position = new Vector3(0, 3f, scene.Manager.currentEventLevelScript!.shootPos.Z + 6f);
        wall.Add(new BoxCollider { IsTrigger = true, Size = new(12, 6, 0.3f) });
        wall.Add(new GoalPost { notShake = true });
        scene.KickWhenAimed();
        // Contact is awaited first. Only then does the next check show that the post left the shot
        // open, and the wait after it that something else decided it.
        Assert.True(scene.RunUntil(() => wall.Get<GoalPost>()!.notAgain, 3), "the kick meets the post");
        Assert.False(scene.Manager.notAgainFinishControl, "a quiet post decides nothing by itself");
        Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 8), "the shot is decided");
        Assert.False(scene.Manager.isWin);
        Assert.True(scene.RunUntil(() => StageScene.Pressable("btnRetry"), 10), "the failed screen opens");
        // A run short of money also ends on a failed screen with a retry, so the wording has to
        // show that this one is a miss.
        Assert.Contains("MISSED!", scene.Texts);
        Assert.DoesNotContain("OUT OF MONEY!", scene.Texts);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 4)]
    [InlineData(3, 0)]
    public void The_ball_rolls_from_the_finish_across_the_walk_to_the_deck_at_a_rolling_pace_behind_the_shooting_camera(int eventIndex, int stageIndex)
    {
        using var scene = new StageScene(eventIndex, stageIndex, prefs: [("lighthouse_tutorial_played", 1)]);
        var stage = scene.Manager.currentEventLevelScript!;
        var shooting = stage.shootCvc!.Owner.Get<ShootingCamera>();
        Assert.NotNull(shooting);
        // The camera follows the ball's parent, and that parent's position is what the rest of the
        // test measures.
        Assert.Same(scene.Ball.balParent, stage.shootCvc.Follow);
        scene.Start();
        scene.Run(scene.Better);
        scene.Lift();
        var to = stage.waypointManager!.Position;
        // Single also demands that there is exactly one crossing. Its mesh bounds are compared
        // with world positions as they stand, which holds for a crossing placed without an offset,
        // turn or scale.
        var crossing = scene.Engine.Scenes.Active.Roots.SelectMany(r => r.GetAllInChildren<MeshRenderer>()).Single(m => m.Owner.Name.StartsWith("crossing.", StringComparison.Ordinal));
        var walk = crossing.Mesh!.Bounds;
        var last = scene.Ball.balParent!.Position;
        // World points are gathered once, so each thing is tested where it stood at this moment.
        // The ball's own parts are left out, as the view rides close behind them.
        var solids = Solids(scene, scene.Ball.balParent);
        float fastest = 0, seconds = 0, sharpestTurn = 0, lastYaw = Yaw(scene.Engine.Cameras.Pose);
        // The view keeps the ball before it, turns gently round the bends and onto the goal, and passes through nothing.
        void Watch()
        {
            var view = scene.Engine.Cameras.Pose;
            var ball = scene.Ball.balParent.Position;
            // The dot product of two unit vectors is the cosine of the angle between them, so the
            // ball must stay within 25 degrees of the view's centre, a value above about 0.906.
            Assert.True(Vector3.Dot(view.Forward, Vector3.Normalize(ball - view.Position)) > MathF.Cos(25 * MathF.PI / 180), $"the ball left the view at {ball}");
            float yaw = Yaw(view);
            // The remainder takes the short way round: from 179 to -179 degrees is a difference of
            // -358, which becomes 2.
            sharpestTurn = MathF.Max(sharpestTurn, MathF.Abs(MathF.IEEERemainder(yaw - lastYaw, 360)));
            lastYaw = yaw;
            if (Nearest(solids, view.Position, 0.6f) is { } hit) Assert.Fail($"the view at {view.Position} cuts through {hit}");
        }
        while (Vector3.Distance(scene.Ball.balParent.Position, to) > 0.01f)
        {
            // Ends the loop with a message if the ball stalls, since nothing else would stop it.
            Assert.True(seconds < 5, "the ball never reached its shoot position");
            scene.Step();
            seconds += 1 / 60f;
            var now = scene.Ball.balParent.Position;
            // The distance covered in one step times 60 is the speed in units a second, so 0.2 in
            // a step is 12. A jump of a whole unit would read 60 and break the upper limit below.
            fastest = MathF.Max(fastest, Vector3.Distance(now, last) * 60);
            last = now;
            Assert.InRange(now.X, walk.Min.X - 0.5f, walk.Max.X + 0.5f);
            Assert.InRange(now.Z, walk.Min.Z - 0.5f, walk.Max.Z + 0.5f);
            Watch();
        }
        Assert.True(seconds > 1.5f, $"the ball dashed across in {seconds} s");
        Assert.InRange(fastest, 5f, 25f);
        // Half a second more, as the camera may still be turning after the ball has stopped. The
        // sharpest turn is judged after this loop so that it covers both.
        for (int i = 0; i < 30; i++)
        {
            scene.Step();
            Watch();
        }
        Assert.True(sharpestTurn < 4f, $"the view swung {sharpestTurn} degrees in a step");
        Assert.Equal(stage.shootCvc.Owner.Transform.EulerAngles.Y, Yaw(scene.Engine.Cameras.Pose), 1);
        Assert.True(ShootingCamera.Instance == shooting && stage.shootCvc.Owner.ActiveInHierarchy, "the shot is seen through the shooting camera");
        Assert.True(scene.RunUntil(() => scene.Shot.isShootMode, 5), "the tap was never armed");
        // Saved before the tap, because the offset changes in flight. A smaller Z lies further
        // behind the ball.
        var offset = stage.shootCvc.FollowOffset;
        // The tap does not wait for a straight aim, as this test asks only that the shot is
        // decided, not how.
        scene.Host.Tap(new Vector2(540, 900));
        Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 8), "the shot was never decided");
        Assert.True(stage.shootCvc.FollowOffset.Z < offset.Z - 1, "the camera drew back as the ball flew");
    }

    [Theory]
    [InlineData(2, 0, 90f)]
    [InlineData(2, 4, 94f)]
    [InlineData(3, 0, 90f)]
    public void Nothing_stands_on_the_walk_to_the_deck(int eventIndex, int stageIndex, float finishZ)
    {
        using var scene = new StageScene(eventIndex, stageIndex, prefs: [("lighthouse_tutorial_played", 1)]);
        var looks = scene.Engine.Scenes.Active.Roots.SelectMany(r => r.GetAllInChildren<MeshRenderer>())
            .Where(m => m.Mesh is not null && !m.Owner.Transform.IsChildOf(scene.Ball.balParent!)).ToList();
        // Makes sure scenery under a "place." object is really there; without it the loop could
        // pass on a stage that had none.
        Assert.Contains(looks, m => InPlace(m.Owner.Transform));
        foreach (var look in looks)
        {
            var world = look.Owner.Transform.LocalToWorld;
            foreach (var local in look.Mesh!.Positions)
            {
                var p = Vector3.Transform(local, world);
                // The ground, the boards and the sea lie under the ball's way; what stands up from them keeps well off it.
                if (p.Y > 0.1f && p.Y < 4f && Fandrel.Content.Events.Places.PlaceStages.OnWalk(p, -0.35f, finishZ))
                    Assert.Fail($"{look.Owner.Name} {look.Mesh.Name} stands on the walk at {p}");
            }
        }
    }

    static bool InPlace(Transform? t)
    {
        // Starts at the transform itself and climbs to the root, so a part nested at any depth
        // counts.
        for (; t is not null; t = t.Parent)
            if (t.Owner.Name.StartsWith("place.", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Zero looks along +Z and 90 along +X.
    /// </summary>
    static float Yaw(CameraPose pose) => MathF.Atan2(pose.Forward.X, pose.Forward.Z) * 180 / MathF.PI;

    /// <summary>The world corners and points of every drawn thing in the scene but <paramref name="except"/>'s.</summary>
    static List<(MeshRenderer Look, Vector3 Min, Vector3 Max, Vector3[] Points)> Solids(StageScene scene, Transform except) =>
        [.. scene.Engine.Scenes.Active.Roots.SelectMany(r => r.GetAllInChildren<MeshRenderer>())
            .Where(m => m.Mesh is not null && !m.Owner.Transform.IsChildOf(except))
            .Select(m =>
            {
                var world = m.Owner.Transform.LocalToWorld;
                var points = m.Mesh!.Positions.ToArray().Select(p => Vector3.Transform(p, world)).ToArray();
                // The seeds are the far extremes, so the first point replaces them. A mesh without
                // points keeps an inverted box, and its empty list can never give a hit.
                return (m, points.Aggregate(new Vector3(float.MaxValue), Vector3.Min), points.Aggregate(new Vector3(float.MinValue), Vector3.Max), points);
            })];

    /// <summary>
    /// Gives the first hit in list order, not the closest one, as the object's and the mesh's
    /// names, or null when nothing is within reach. Distance is taken to mesh points, not to the
    /// faces between them.
    /// </summary>
    static string? Nearest(List<(MeshRenderer Look, Vector3 Min, Vector3 Max, Vector3[] Points)> solids, Vector3 at, float reach)
    {
        foreach (var (look, min, max, points) in solids)
        {
            // Read at each call, so a thing switched off after the points were gathered no longer
            // counts.
            if (!look.Owner.ActiveInHierarchy || !look.Enabled) continue;
            // The var pattern always matches and only names the nearest point of the box. A view
            // at X 3 beside a box ending at X 2 is 1 away, beyond a reach of 0.6, so that mesh's
            // points are skipped.
            if (Vector3.Clamp(at, min, max) is var c && Vector3.Distance(c, at) > reach) continue;
            foreach (var p in points)
                if (Vector3.Distance(p, at) < reach) return look.Owner.Name + " " + look.Mesh!.Name;
        }
        return null;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_stage_whose_shoot_position_stands_just_ahead_keeps_the_short_move_and_a_fixed_shot_camera(int eventIndex)
    {
        // Five units ahead and half a unit aside is a straight move of fixed length in time; 27
        // units aside makes it curve.
        Assert.False(ShootApproach.Curves(new Vector3(0.5f, 0.35f, 90), new Vector3(0, 0.35f, 95)));
        Assert.Equal(ShootApproach.ShortMoveSeconds, ShootApproach.Seconds(new Vector3(0.5f, 0.35f, 90), new Vector3(0, 0.35f, 95)));
        Assert.True(ShootApproach.Curves(new Vector3(0, 0.35f, 90), new Vector3(27, 0.35f, 95)));
        using var scene = new StageScene(eventIndex);
        // Without this component the shot camera stays fixed; the stages that roll across a walk
        // do carry it.
        Assert.Null(scene.Manager.currentEventLevelScript!.shootCvc!.Owner.Get<ShootingCamera>());
    }

    [Fact]
    public void The_steering_hint_over_a_launched_ball_goes_when_the_failed_screen_opens()
    {
        using var scene = new StageScene(eventIndex: 1);
        scene.Start();
        scene.Run(scene.Better);
        scene.Lift();
        scene.KickWhenAimed();
        var hint = SceneObject.Find("levelEndTutorial")!.Transform;
        Assert.True(scene.RunUntil(() => hint.LocalScale.X > 0.9f, 2), "the hint shows as the ball flies");
        // Forces the miss while the ball is still flying and the hint is up, so the failed screen
        // has something to clear.
        scene.Manager.Decide(false);
        Assert.True(scene.RunUntil(() => StageScene.Pressable("btnRetry"), 5), "the failed screen opens");
        Assert.Equal(0, hint.LocalScale.X);
        // Four more seconds, in which an animation still pending could have brought the hint back.
        scene.Step(240);
        Assert.Equal(0, hint.LocalScale.X);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_steering_hint_never_covers_the_ball_it_asks_the_player_to_steer(int eventIndex)
    {
        using var scene = new StageScene(eventIndex, prefs: [("lighthouse_tutorial_played", 1)]);
        scene.Start();
        scene.Run(scene.Better);
        scene.Lift();
        scene.KickWhenAimed();
        int shown = 0;
        for (int i = 0; i < 200; i++)
        {
            scene.Step();
            // A step without bounds for the hint is passed over and not counted as shown.
            if (UISystem.Current.VisibleTexts().FirstOrDefault(t => t.Shown == "SWIPE TO STEER THE BALL").Bounds is not { } hint) continue;
            shown++;
            // The ball is a little over a hundred canvas pixels across as the camera rides behind it.
            if (CanvasProjection.ToCanvas(scene.Engine.Cameras.Pose, scene.Ball.balParent!.Position) is { } ball)
                Assert.False(hint.Inflate(BallPixels).Contains(ball), $"the hint at {hint} covers the ball at {ball}");
        }
        // Over 60 of the 200 steps must show the hint, or the test would pass without ever
        // comparing it with the ball.
        Assert.True(shown > 60, "the hint shows while the ball flies");
    }

    /// <summary>
    /// The hint's bounds are grown by this many canvas pixels before the ball's centre is tested,
    /// so the hint must clear the whole ball and not just its middle.
    /// </summary>
    const float BallPixels = 100f;

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(3, 0.3f)]
    public void The_price_over_the_finish_gate_is_drawn_at_its_size_and_a_water_stage_scales_it_down(int eventIndex, float scale)
    {
        using var scene = new StageScene(eventIndex);
        // LossyScale takes in the parents' scales, so this is the size as drawn: about 0.00333 for
        // scale 1 and 0.001 for 0.3, compared to five decimals.
        foreach (var label in scene.Ball.needAndDolar)
            Assert.Equal(scale / 300f, label.Transform.LossyScale.X, 5);
    }
}
