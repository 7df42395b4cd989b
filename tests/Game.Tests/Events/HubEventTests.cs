/*
 * Builds a hub from remote values, a saved level and stored wins, lets it run, and compares what
 * the player would see. Most tests go through Scene, then OpenHub, and read the stage row with
 * Cells and State, which turns each cell into a short word so that a whole row fits one assertion.
 * Wins are preferences keyed by stage and event name, and the pop-up conditions are static fields
 * of RemoteHandler, so both are put in place by the set-up hook. The countdown test alone needs no
 * scene.
 */
using System.Globalization;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Ui;

namespace Fandrel.Tests.Events;

/// <summary>
/// The special events on the real hub: the home entries, the stage cells of the event hub, the weekend reset, the
/// event pop-up's schedule and the all-events panel, reached through the pointer.
/// </summary>
public sealed class HubEventTests
{
    static readonly (string, string) Basketball = ("nba_active", "true");

    /// <summary>The hub on a level where no event pop-up is due, unless <paramref name="setUp"/> makes one due.</summary>
    static HubScene Scene(int level, (string, string)[] remote, Action<HubScene>? setUp = null, SteppedClock? clock = null) =>
        new(level: level, clock: clock, remote: remote, setUp: s =>
        {
            // Static fields keep what an earlier test left in them. They are cleared before the
            // test's own hook runs, so values set by that hook win.
            RemoteHandler.nextLoadLevel = 0;
            RemoteHandler.notAgainPopUpSuperBowl = false;
            setUp?.Invoke(s);
        });

    /// <summary>
    /// Tests index this list by stage, from 0 to 5, so its order matters.
    /// </summary>
    static IReadOnlyList<SuperBowlPanel> Cells(HubScene scene) =>
        scene.Hub.superBowlCanvasGroup!.Owner.Get<SuperBowlScrollHandler>()!.listOfAllSuperBowlPictures;

    /// <summary>What a cell shows: "open", "open+won", "LEVEL n" or "locked".</summary>
    static string State(SuperBowlPanel cell)
    {
        // The win mark is read apart from the lock, since a cell can show both. The checks then go
        // from the strictest state to the loosest, and a cell with no lock must show its video
        // button, or the test fails instead of reporting it open.
        string won = cell.completedImage!.Owner.ActiveSelf ? "+won" : "";
        if (cell.onlyLockedBtn!.ActiveSelf) return "locked" + won;
        if (cell.lockedButton!.ActiveSelf) return cell.txt!.Value + won;
        Assert.True(cell.rewardedButton!.Owner.ActiveSelf, $"cell {cell.levelId} shows no way in");
        return "open" + won;
    }

    /// <summary>
    /// Writes the same preference keys the cells use, with 1 for won. Only the named stages are
    /// marked, so a later stage can be won without the ones before it.
    /// </summary>
    static void Won(string eventName, params int[] stages)
    {
        foreach (var stage in stages) Preferences.SetInt(SuperBowlPanel.CompletedKey(stage, eventName), 1);
    }

    static void OpenHub(HubScene scene, string entry)
    {
        Assert.True(scene.WaitFor(entry), $"the home screen offers no {entry}");
        Assert.True(scene.Tap(entry));
        scene.host.Run(1);
        Assert.True(scene.Hub.superBowlCanvasGroup!.Owner.ActiveSelf, "the event hub did not open");
    }

    /// <summary>
    /// Stages 0 and 1 are won, so only stage 2 can wait for a level. Stage 0 has no entry in the
    /// unlock list, so stage 2 takes the second number, 7, which a saved level of 5 does not reach.
    /// Stages 3 to 5 stay locked in all cases because the stage before each is not won.
    /// </summary>
    [Theory]
    [InlineData(true, "5,7,9,11,13", new[] { "open+won", "open+won", "LEVEL 7", "locked", "locked", "locked" })]
    [InlineData(false, "5,7,9,11,13", new[] { "open+won", "open+won", "open", "locked", "locked", "locked" })]
    // A short unlock list leaves the stages beyond it waiting only for the stage before.
    [InlineData(true, "5", new[] { "open+won", "open+won", "open", "locked", "locked", "locked" })]
    public void Stages_open_one_after_another_and_with_level_locks_on_also_wait_for_their_level(bool locks, string unlockLevels, string[] expected)
    {
        using var scene = Scene(level: 5, remote: [Basketball, ("superbowl_lock_active", locks ? "true" : "false"), ("nba_unlock_levels", unlockLevels)],
            setUp: _ => Won("NBA_Event", 0, 1));
        OpenHub(scene, "_customEventButtonObject");
        Assert.Equal(expected, Cells(scene).Select(State));
        // The row has scrolled on to the first stage not yet won.
        Assert.True(scene.host.RunUntil(() => scene.Texts.Contains("THREE POINTER") && !scene.Texts.Contains("WARM-UP"), 2));
        // Besides the cell's own state, the level text must be on the screen in the first case and
        // missing in the other two.
        Assert.Equal(expected[2] == "LEVEL 7", scene.Texts.Contains("LEVEL 7"));
    }

    /// <summary>
    /// The saved level counts from zero: 4 stands for level 5 and meets the button level of 5,
    /// while 3 stands for level 4 and does not.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_event_entry_shows_from_its_first_level(int savedLevel, bool shown)
    {
        using var scene = Scene(level: savedLevel, remote: [("halloween_active", "true"), ("halloween_button_level", "5")]);
        scene.host.Run(1.5);
        Assert.Equal(shown, scene.CanPress("_customEventButtonObject"));
        if (shown) Assert.Equal("Halloween_Event", scene.Hub.currentGameEventData!.eventName);
    }

    /// <summary>
    /// With "none" no date is stored, and the wins are cleared even on a Saturday. Text that cannot
    /// be read as a date leaves them alone, even on a Monday.
    /// </summary>
    public static TheoryData<string, DayOfWeek, bool> Weekends => new()
    {
        // The last stage was started on Saturday: Sunday keeps the wins, Monday clears them.
        { "saturday", DayOfWeek.Sunday, true },
        { "saturday", DayOfWeek.Monday, false },
        { "none", DayOfWeek.Saturday, false },
        { "not a date", DayOfWeek.Monday, true },
    };

    [Theory]
    [MemberData(nameof(Weekends))]
    public void The_weekend_event_clears_its_wins_after_a_day_off_and_its_cells_show_the_reset_at_once(string lastPlayed, DayOfWeek today, bool kept)
    {
        var saturday = new DateTime(2026, 3, 7);
        // Counts forward from Saturday: Sunday gives (0 - 6 + 7) % 7 = 1 day, Monday 2 and
        // Saturday itself 0. The clock then stands at ten in the morning.
        var now = saturday.AddDays(((int)today - (int)DayOfWeek.Saturday + 7) % 7).AddHours(10);
        using var scene = Scene(level: 5, clock: SteppedClock.AtLocal(now),
            remote: [("superbowl_active", "true"), ("superbowl_weekend_active", "true")],
            setUp: _ =>
            {
                Won("Football_Event", 0, 1, 2);
                if (lastPlayed == "saturday") SuperBowlScrollHandler.LastPlayedTime = SuperBowlScrollHandler.DateText(DateOnly.FromDateTime(saturday));
                else if (lastPlayed != "none") SuperBowlScrollHandler.LastPlayedTime = lastPlayed;
            });
        // This button follows the day of the week, but the event's entry on the home screen is
        // tapped on the Monday cases too.
        Assert.Equal(today is DayOfWeek.Saturday or DayOfWeek.Sunday, scene.Hub.superBowlWeekendButton!.ActiveSelf);
        OpenHub(scene, "superBowlButton");

        // Three wins open the fourth stage. Once they are cleared only the first is open, as each
        // later stage waits for the one before.
        string[] wonAndKept = ["open+won", "open+won", "open+won", "open", "locked", "locked"];
        string[] cleared = ["open", "locked", "locked", "locked", "locked", "locked"];
        Assert.Equal(kept ? wonAndKept : cleared, Cells(scene).Select(State));
        // The stored win is checked as well as the cells, so a reset that only changed the
        // pictures would fail here.
        Assert.Equal(kept ? 1 : 0, Preferences.GetInt(SuperBowlPanel.CompletedKey(2, "Football_Event")));
    }

    [Fact]
    public void The_weekend_countdown_counts_to_monday_and_stops_at_zero()
    {
        var monday = new DateTime(2026, 3, 9);
        // From Saturday 10:00 to Monday midnight is 38 hours, so one day and 14 hours. Below, five
        // and a half hours show as 5H, as minutes are dropped, and a time past the target shows
        // zeros, not a negative.
        Assert.Equal("1D/14H", SuperBowlWeekendCounter.Remaining(monday, new DateTime(2026, 3, 7, 10, 0, 0)));
        Assert.Equal("0D/5H", SuperBowlWeekendCounter.Remaining(monday, new DateTime(2026, 3, 8, 18, 30, 0)));
        Assert.Equal("0D/0H", SuperBowlWeekendCounter.Remaining(monday, new DateTime(2026, 3, 10, 8, 0, 0)));
    }

    /// <summary>
    /// The saved level is 6 in all three cases, so only the funnel position and the return flag
    /// decide. Position 7 opens the pop-up, 8 does not, and the flag stops it even at 7.
    /// </summary>
    [Theory]
    [InlineData(7, false, true)]
    [InlineData(8, false, false)]
    [InlineData(7, true, false)]
    public void The_event_pop_up_opens_on_its_levels_but_not_right_after_an_event(int funnelPosition, bool backFromEvent, bool opens)
    {
        using var scene = Scene(level: 6, remote: [Basketball], setUp: _ =>
        {
            RemoteHandler.nextLoadLevel = funnelPosition;
            RemoteHandler.notAgainPopUpSuperBowl = backFromEvent;
        });
        scene.host.Run(1.5);
        Assert.Equal(opens, scene.Hub.superBowlPopUp!.Owner.ActiveSelf);
        Assert.False(RemoteHandler.notAgainPopUpSuperBowl, "the suppression lasts one check");
        // The start button's object stays active in each case; whether it can be pressed is what
        // changes.
        Assert.True(scene.Hub.tapToStartButton!.Owner.ActiveSelf);
        // An open pop-up keeps the run from starting under it.
        Assert.Equal(!opens, scene.CanPress("tapToStartButton"));
    }

    [Fact]
    public void The_last_stage_won_ends_the_pop_ups_of_that_event()
    {
        using var scene = Scene(level: 6, remote: [Basketball], setUp: _ =>
        {
            // Position 7 opens the pop-up in the test above, so the win of stage 5 is what keeps
            // it shut here.
            RemoteHandler.nextLoadLevel = 7;
            RemoteHandler.notAgainPopUpSuperBowl = false;
            Won("NBA_Event", 5);
        });
        scene.host.Run(1.5);
        Assert.False(scene.Hub.superBowlPopUp!.Owner.ActiveSelf);
    }

    /// <summary>
    /// The events have indexes 0 to 3, so 7 lies past the end and -1 before the start.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_special_event_pop_up_naming_no_event_opens_nothing_and_keeps_the_current_event(int index)
    {
        // Basketball's own pop-up level is set to 99, far from this scene's level, so that only
        // the special pop-up is under test.
        using var scene = Scene(level: 9, remote:
            [Basketball, ("nba_popup_level", "99"), ("special_event_popup_active", "true"), ("special_event_popup_frequency", "1"),
             ("special_event_popup_index", index.ToString(CultureInfo.InvariantCulture))]);
        scene.host.Run(1.5);
        Assert.False(scene.Hub.superBowlPopUp!.Owner.ActiveSelf);
        Assert.Equal(1, RemoteHandler.currentEventIndex);
        Assert.Equal("NBA_Event", scene.Hub.currentGameEventData!.eventName);
        Assert.True(scene.Hub.tapToStartButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_all_events_panel_reaches_every_event_and_the_challenge_and_the_lighthouse_picture_drops_once()
    {
        using var scene = Scene(level: 9, remote: [Basketball, ("all_events_panel_active", "true")]);
        var picture = scene.Hub._customEventPopupImage!.Owner.Rect();
        // Read before any event is opened, as the position every later offset is measured from.
        float authored = picture.OffsetMin.Y;
        string[] firstStages = ["KICK-OFF", "WARM-UP", "LOW TIDE", "DUSK"];
        // Event 2 comes twice to show that its drop does not add up: it must stand 30 lower on
        // both visits, not 60 on the second, and event 3 in between must bring the picture back.
        foreach (var index in new[] { 0, 1, 2, 3, 2 })
        {
            Assert.True(scene.WaitFor("allEventPanelButton") && scene.Tap("allEventPanelButton"));
            Assert.True(scene.WaitFor("eventEntry." + index), "the panel offers every event");
            scene.Tap("eventEntry." + index);
            Assert.True(scene.host.RunUntil(() => scene.Texts.Contains(firstStages[index]), 3), $"event {index}'s hub did not open");
            Assert.Equal(index, RemoteHandler.currentEventIndex);
            Assert.Equal(authored - (index == 2 ? 30 : 0), picture.OffsetMin.Y);
            Assert.True(scene.Tap("eventPanelBackButton"));
            Assert.True(scene.WaitFor("eventEntry.0"), "back leads to the all-events panel");
            // The panel must be closed again, since the next round starts from the home screen's
            // button.
            Assert.True(scene.Tap("closeAllEvents"));
            scene.host.Run(0.5);
        }
        Assert.True(scene.Tap("allEventPanelButton") && scene.WaitFor("bonusLevelEntry"));
        scene.Tap("bonusLevelEntry");
        scene.host.Run(1);
        Assert.True(ChallengeLevelUiHandler.instance!.panel!.Owner.ActiveSelf, "the challenge entry opens the challenge offer");
    }

    /// <summary>
    /// In the list 0 means the challenge and n means event n - 1, so "4,3,2,1,0" puts event 3 first
    /// and the challenge last. With "1" only event 0 moves to the front, and the others keep their
    /// order behind it.
    /// </summary>
    [Theory]
    [InlineData("4,3,2,1,0", new[] { "eventEntry.3", "eventEntry.2", "eventEntry.1", "eventEntry.0", "bonusLevelEntry" })]
    [InlineData("1", new[] { "eventEntry.0", "bonusLevelEntry", "eventEntry.1", "eventEntry.2", "eventEntry.3" })]
    public void The_all_events_panel_is_ordered_by_the_remote_list_and_a_short_list_moves_only_what_it_names(string order, string[] expected)
    {
        using var scene = Scene(level: 9, remote: [Basketball, ("all_events_panel_active", "true"), ("all_events_panel_order", order)]);
        Assert.True(scene.WaitFor("allEventPanelButton") && scene.Tap("allEventPanelButton"));
        scene.host.Run(0.5);
        var list = scene.Hub.allEventPanel!.eventComponents[0].Parent!;
        Assert.Equal(expected, list.Children.Select(c => c.Owner.Name));
        // Child order alone does not prove the layout, so the heights must also fall from the
        // first entry to the last.
        var tops = list.Children.Select(c => c.Owner.Rect().AnchoredPosition.Y).ToList();
        Assert.Equal(tops.OrderByDescending(y => y), tops);
    }
}
