using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Events;

/// <summary>How a stage's shot is decided: once, whatever the ball touches afterwards, and always.</summary>
public sealed class StageShotTests
{
    [Fact]
    public void A_post_hit_whose_shot_a_goal_volume_decides_plays_the_completion_once()
    {
        using var scene = new StageScene(eventIndex: 1);
        var post = new SceneObject("post").Transform;
        var events = LabelEvents.During(() =>
        {
            scene.Manager.ShakeCamera(post, noShake: false);
            scene.Manager.Decide(true);
            scene.Manager.Decide(false);
            Assert.True(scene.RunUntil(() => StageScene.Pressable("btnCollect5"), 10), "the completed screen opens");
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
        wall.Transform.Position = new Vector3(0, 3f, scene.Manager.currentEventLevelScript!.shootPos.Z + 6f);
        wall.Add(new BoxCollider { IsTrigger = true, Size = new(12, 6, 0.3f) });
        wall.Add(new GoalPost { notShake = true });
        scene.KickWhenAimed();
        Assert.True(scene.RunUntil(() => wall.Get<GoalPost>()!.notAgain, 3), "the kick meets the post");
        Assert.False(scene.Manager.notAgainFinishControl, "a quiet post decides nothing by itself");
        Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 8), "the shot is decided");
        Assert.False(scene.Manager.isWin);
        Assert.True(scene.RunUntil(() => StageScene.Pressable("btnRetry"), 10), "the failed screen opens");
    }
}
