/*
 * Plays scripted sessions of the game and checks the text each print command returned, in print
 * order. Each test gets its own PlayedGame, because xUnit builds a new instance of the class per
 * test. Play calls within one test share that game's saved data, so a later launch continues from
 * the earlier one.
 */
using Fandrel.Tests.Play;

namespace Fandrel.Tests.Events;

/// <summary>A stage of a special event entered from its hub for videos, in the real game, across two launches.</summary>
public sealed class HubEntryPlayTests : IDisposable
{
    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task Videos_toward_a_stage_count_across_launches_and_the_last_one_loads_the_event_scene_on_that_stage()
    {
        var first = await game.Play("""
            remote superbowl_active true
            remote superbowl_rw_count 2
            pref int Level 5
            start
            until tapToStartButton
            tap superBowlButton
            until "0/2"
            tap rewardedButton
            until "1/2"
            print prefs
            """);
        var afterOne = PlayedGame.Prefs(first[0]);
        Assert.Equal(1, (int)afterOne["superbowlStage0Watched"]!);
        // One video of two is not enough to enter, so the event key must still be missing.
        Assert.Null(afterOne["SuperFandrelFootball_Event"]);

        // No Level is set here: the hub must open at "1/2" from what the first launch saved, and
        // one more video completes the count.
        var second = await game.Play("""
            remote superbowl_active true
            remote superbowl_rw_count 2
            start
            until tapToStartButton
            tap superBowlButton
            until "1/2"
            tap rewardedButton
            wait 6
            print controls
            print prefs
            """);
        Assert.DoesNotContain("superBowlButton", PlayedGame.Strings(second[0]));
        var entered = PlayedGame.Prefs(second[1]);
        // Entering resets the count from 1 to 0. The cast throws on a missing key, so both zeros
        // must really have been stored; the second is the stage index.
        Assert.Equal(0, (int)entered["superbowlStage0Watched"]!);
        Assert.Equal(0, (int)entered["SuperFandrelFootball_Event"]!);
        Assert.NotNull(entered["lastplayedtime"]);
    }

    [Fact]
    public async Task The_shipped_values_offer_basketball_and_the_all_events_panel_reaches_the_other_events()
    {
        // The until lines check that each entry opens its own event, and the back tap returns to
        // the list before the next one. The controls are printed before the panel opens, so they
        // describe the home screen.
        var output = await game.Play("""
            remote shipped
            pref int Level 9
            start
            tap noThanksBtn
            until allEventPanelButton
            print controls
            tap allEventPanelButton
            tap eventEntry.2
            until "LOW TIDE"
            tap eventPanelBackButton
            tap eventEntry.3
            until "DUSK"
            tap eventPanelBackButton
            tap eventEntry.0
            until "KICK-OFF"
            """);
        var home = PlayedGame.Strings(output[0]);
        Assert.Contains("_customEventButtonObject", home);
        Assert.DoesNotContain("superBowlButton", home);
    }

    [Fact]
    public async Task The_event_pop_up_of_its_level_leads_through_the_hub_and_a_video_into_the_first_stage()
    {
        var output = await game.Play("""
            remote nba_active true
            pref int Level 5
            start
            tap popupPlayButton
            until "WARM-UP"
            tap rewardedButton
            wait 6
            print controls
            print prefs
            """);
        // The home screen's event button being gone shows that the video led out of the home
        // scene.
        Assert.DoesNotContain("_customEventButtonObject", PlayedGame.Strings(output[0]));
        Assert.Equal(0, (int)PlayedGame.Prefs(output[1])["SuperFandrelNBA_Event"]!);
    }
}
