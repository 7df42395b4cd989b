/*
 * Builds a StageScene for each special event and reads the resulting environment, cameras and
 * moving objects directly, without playing a whole stage. Time is advanced by frames, sixty to the
 * second, so the step counts in the assertions stand for durations. Some tests use the default
 * scene merely as a running engine and add their own objects to it, while the chest and
 * introduction tests look up the objects that the event scene made.
 */
using System.Numerics;
using Fandrel.Content.Events.Places;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Events;

/// <summary>The special events' places as the scene shows them: their skies and light, and the scenery that moves.</summary>
public sealed class PlacesTests
{
    static LightHouseAmbientController Ambience(StageScene scene) => scene.Manager.lightHouseAmbientController!;

    [Fact]
    public void The_lighthouse_night_replaces_the_day_and_its_beam_shines_until_the_ball_reaches_the_shot()
    {
        using var scene = new StageScene(eventIndex: EventPlaces.Lighthouse);
        var ambience = Ambience(scene);
        var world = scene.Engine.Scenes.Active.Environment;
        Assert.False(EnvironmentColor.instance!.Owner.ActiveInHierarchy);
        Assert.True(ambience.lighthouseCamera.ActiveInHierarchy);
        Assert.True(ambience.spotLight!.ActiveInHierarchy);
        Assert.False(world.SkyBackground);
        Assert.True(world.FogStart >= 500, $"the haze still starts at {world.FogStart} m");
        // The end of the level is signalled directly instead of running the ball to the shot; the
        // beam must go out on that call, with no frame in between.
        scene.Manager.OnLevelEnd();
        Assert.False(ambience.spotLight.ActiveInHierarchy);
    }

    [Fact]
    public void Halloween_has_the_night_without_the_beam_and_the_day_events_keep_their_own_sky()
    {
        // The block disposes the night scene before the day scenes are built, so two scenes never
        // stand at once over the same static state.
        using (var night = new StageScene(eventIndex: EventPlaces.Halloween))
        {
            Assert.True(Ambience(night).lighthouseCamera.ActiveInHierarchy);
            Assert.False(Ambience(night).spotLight!.ActiveInHierarchy);
        }
        foreach (var day in (int[])[EventPlaces.Football, EventPlaces.Basketball])
        {
            using var scene = new StageScene(eventIndex: day);
            var world = scene.Engine.Scenes.Active.Environment;
            Assert.False(Ambience(scene).lighthouseCamera.ActiveInHierarchy);
            Assert.True(world.SkyBackground);
            // The place's own look, not the day's palette the scene starts in.
            Assert.Equal(EventPlaces.LookOf(day).SkyTop, world.SkyTop);
        }
    }

    [Fact]
    public void Scenery_the_camera_touches_fades_on_its_own_copy_and_is_gone_a_second_later()
    {
        using var scene = new StageScene();
        var shared = new Material { Name = "fade", Blend = BlendMode.Alpha };
        var props = new[] { new SceneObject("bush"), new SceneObject("tree") };
        // Both faders get the same material, so a fade that wrote to it directly would also dim
        // the tree and anything else drawn with it.
        var faders = props.Select(p => p.Add(new Fader { _fadeMaterial = shared, _myRenderer = p.Add(new MeshRenderer()) })).ToList();
        faders[0].Fade();
        // Thirty frames are half a second, so the bush's own material should be about half faded
        // while the shared one keeps its full alpha.
        scene.Step(30);
        Assert.Equal(1f, shared.Color.A);
        Assert.InRange(faders[0]._myRenderer.Material!.Color.A, 0.2f, 0.8f);
        Assert.True(props[1].ActiveSelf);
        // Seventy frames in all pass the one-second mark: the bush is switched off, and the tree,
        // which was never told to fade, stays.
        scene.Step(40);
        Assert.False(props[0].ActiveSelf);
        Assert.True(props[1].ActiveSelf);
    }

    [Fact]
    public void After_a_shot_the_shooting_camera_draws_back_to_its_depth_in_two_and_a_half_seconds_after_a_pause()
    {
        using var scene = new StageScene();
        var o = new SceneObject("shootingCamera");
        var camera = o.Add(new VirtualCamera { FollowOffset = new Vector3(0, 1.5f, -2f) });
        var shooting = o.Add(new ShootingCamera { _camera = camera, _targetZOffset = -6f });
        // One step lets the component register itself as the static Instance before the test asks
        // for it.
        scene.Step();
        Assert.Same(shooting, ShootingCamera.Instance);
        shooting.UpdateCameraAfterShoot();
        // Ten frames are a sixth of a second, which still falls inside the pause, so the depth has
        // not moved from -2.
        scene.Step(10);
        Assert.Equal(-2f, camera.FollowOffset.Z, 3);
        // At 160 frames, about 2.7 seconds after the shot, the camera is past the halfway depth of
        // -4; by 190 frames it must rest on -6. The height of 1.5 stays untouched throughout.
        scene.Step(150);
        Assert.InRange(camera.FollowOffset.Z, -6f, -4f);
        scene.Step(30);
        Assert.Equal(-6f, camera.FollowOffset.Z, 3);
        Assert.Equal(1.5f, camera.FollowOffset.Y);
        var ball = new SceneObject("ball");
        shooting.SetTarget(ball.Transform);
        Assert.Same(ball.Transform, camera.Follow);
        shooting.SetTarget(null);
        Assert.Null(camera.Follow);
    }

    [Fact]
    public void The_searchlight_swings_out_to_one_side_then_the_other()
    {
        using var scene = new StageScene();
        var light = new SceneObject("searchlight").Add<LightController>();
        var reached = new List<float>();
        for (int cycle = 0; cycle < 2; cycle++)
        {
            float furthest = 0;
            // A cycle is watched for 240 frames, four seconds, which covers one swing out and
            // back.
            for (int frame = 0; frame < 240; frame++)
            {
                scene.Step();
                var x = light.Transform.Position.X;
                // Distances are compared without sign but stored with it, so the list tells which
                // side each cycle reached: 6 first, then -6.
                if (MathF.Abs(x) > MathF.Abs(furthest)) furthest = x;
            }
            reached.Add(furthest);
        }
        Assert.Equal(6f, reached[0], 1);
        Assert.Equal(-6f, reached[1], 1);
    }

    /// <summary>
    /// Without a remote value a swing takes one second, so after two seconds the chest is back at
    /// 0. With "2" it takes two seconds, and the same moment finds the chest at the far end, -0.09.
    /// </summary>
    [Theory]
    [InlineData(null, 0f)]
    [InlineData("2", -0.09f)]
    public void The_graveyard_chests_rock_at_the_pace_the_event_reads_after_they_are_made(string? seconds, float xAfterTwoSeconds)
    {
        using var scene = new StageScene(EventPlaces.Halloween, remote: seconds is null ? [] : [("target_move_time", seconds)]);
        var chest = scene.Manager.currentEventLevelScript!.Owner.GetAllInChildren<ChestAnimation>().First();
        scene.Step(120);
        Assert.Equal(xAfterTwoSeconds, chest.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void The_lighthouse_introduction_plays_on_the_first_visit_only_and_moves_the_finish_gate_on_when_it_ends()
    {
        using var scene = new StageScene(EventPlaces.Lighthouse);
        // Looks the introduction up afresh on each call, since loading the scene again makes new
        // objects. Inactive ones are included because on a later visit it is present but switched
        // off.
        FirstRoundCinematic Intro() => scene.Engine.Scenes.Active.Roots.SelectMany(r => r.GetAllInChildren<FirstRoundCinematic>(true)).Single();
        var intro = Intro();
        Assert.True(intro.Owner.ActiveInHierarchy);
        Assert.Equal(37f, scene.Manager._superBowlGate!.LocalPosition.X, 3);
        // The visit is recorded while the introduction is still playing, not when it ends.
        Assert.True(Fandrel.Platform.Storage.Preferences.HasKey(FirstRoundCinematic.PlayedKey));
        Assert.False(StageScene.Pressable("tapToStartButton"));
        Assert.True(scene.RunUntil(() => !intro.Owner.ActiveSelf, 10), "the introduction never ended");
        // The end of the introduction moves the gate on by 10, from 37 to 47.
        Assert.Equal(47f, scene.Manager._superBowlGate!.LocalPosition.X, 3);
        Assert.True(scene.RunUntil(() => StageScene.Pressable("tapToStartButton"), 10), "tap-to-start never came back");

        // Loading the scene again inside the same StageScene keeps the stored preferences, which
        // makes this a second visit: no introduction, and the gate at 27.
        scene.Engine.Scenes.Load(Fandrel.Content.Scenes.SuperBowl.SuperBowlScene.BuildIndex);
        scene.Step(3);
        Assert.False(Intro().Owner.ActiveSelf);
        Assert.Equal(27f, scene.Manager._superBowlGate!.LocalPosition.X, 3);
        Assert.True(scene.RunUntil(() => StageScene.Pressable("tapToStartButton"), 3), "the second visit waits for an introduction");
    }
}
