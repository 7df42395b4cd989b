using Fandrel.Content.Events.Records;
using Fandrel.Game;
using Fandrel.Platform.Outside;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Standins.Mediation;

namespace Fandrel.Tests.Events;

/// <summary>Every stage of every event, from the main game's home screen and back, through the pointer and the videos.</summary>
public sealed class AllEventsPlayTests
{
    /// <summary>Late enough that no stage waits for its level.</summary>
    const int Level = 40;

    static IReadOnlyList<SuperBowlPanel> Cells() =>
        UIController.instance!.superBowlCanvasGroup!.Owner.Get<SuperBowlScrollHandler>()!.listOfAllSuperBowlPictures;

    static bool HubOpen => UIController.instance is { } hub && hub.superBowlCanvasGroup!.Owner.ActiveInHierarchy;

    /// <summary>Opens event <paramref name="index"/>'s hub from the home screen through the all-events panel.</summary>
    static void OpenHub(StageScene scene, int index)
    {
        Assert.True(scene.RunUntil(() => StageScene.Pressable("allEventPanelButton"), 20), "the home screen offers no all-events panel");
        Assert.True(scene.Tap("allEventPanelButton"));
        Assert.True(scene.RunUntil(() => StageScene.Pressable("eventEntry." + index), 5), $"the panel offers no event {index}");
        // The cards grow into place as the panel opens; a player taps one once it stands still.
        scene.Host.Run(0.6);
        Assert.True(scene.Tap("eventEntry." + index));
        Assert.True(scene.RunUntil(() => HubOpen && RemoteHandler.currentEventIndex == index, 5),
            $"event {index}'s hub did not open: event {RemoteHandler.currentEventIndex} is current, its hub {(HubOpen ? "open" : "shut")}");
    }

    /// <summary>
    /// Taps <paramref name="cell"/>'s video button and lets the ads stand-in's video play through, as often as the
    /// stage asks, until the event scene has loaded; the number of videos watched.
    /// </summary>
    static int EnterByVideos(StageScene scene, SuperBowlPanel cell)
    {
        var ads = (PlaceholderMediation)Outside.Sdks.Mediation!;
        int video = 0;
        for (; scene.SceneName == StageScene.HomeScene; video++)
        {
            Assert.True(video < 10, $"stage {cell.levelId} never opened after {video} videos");
            // The row glides on to the stage to play, and a touch on a gliding row only stops it: wait until it rests.
            scene.Host.Run(2);
            var button = UISystem.Current.PressableControls().FirstOrDefault(c => c.Control == cell.rewardedButton);
            Assert.True(button.Control is not null, $"stage {cell.levelId}'s video button cannot be pressed");
            int watched = cell.RewardedVideosWatched;
            scene.Host.Press(button.TapPoint);
            scene.Step(2);
            scene.Host.Release(button.TapPoint);
            Assert.True(scene.RunUntil(() => ads.Playing is not null, 2), "no video played");
            Assert.True(scene.RunUntil(() => cell.RewardedVideosWatched != watched || scene.SceneName != StageScene.HomeScene, 10), "the video was never granted");
            if (cell.RewardedVideosWatched == 0) Assert.True(scene.RunUntil(() => scene.SceneName == GameManager.EventSceneName, 5), "the event scene never loaded");
        }
        scene.Step(3);
        return video;
    }

    [Fact]
    public void Every_stage_of_every_event_is_entered_from_the_hub_by_video_won_through_the_pointer_and_pays_out_the_event_s_skin()
    {
        using var scene = StageScene.Home(Level, remote: [("superbowl_lock_active", "false")], prefs: [("lighthouse_tutorial_played", 1)]);
        for (int index = 0; index < EventRecords.All.Count; index++)
        {
            var record = EventRecords.All[index];
            Assert.DoesNotContain(record.skinRewardID, SkinProgress.UnlockedSkins);
            for (int stage = 0; stage < 6; stage++)
            {
                if (!HubOpen) OpenHub(scene, index);
                var cell = Cells()[stage];
                Assert.True(scene.RunUntil(() => cell.rewardedButton!.Owner.ActiveInHierarchy, 3), $"event {index}'s stage {stage} is not open");
                Assert.True(EnterByVideos(scene, cell) >= 1);
                Assert.Equal(record.eventName, scene.Manager._currentGameEventData.eventName);
                Assert.Equal(stage, scene.Manager.Stage);

                string name = $"event {index}'s stage {stage}";
                scene.ReachShot(name);
                scene.KickWhenAimed();
                Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 8), $"{name}: the shot was never decided");
                Assert.True(scene.Manager.isWin, $"{name}: the straight shot missed");
                scene.CollectAndLeave(name);
                Assert.Equal(1, Preferences.GetInt(SuperBowlPanel.CompletedKey(stage, record.eventName)));
            }
            Assert.Contains(record.skinRewardID, SkinProgress.UnlockedSkins);
        }
    }
}
