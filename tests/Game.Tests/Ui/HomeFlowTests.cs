/*
 * Exercises the home screen from its opening to the start of a run, on a headless scene moved
 * forward in simulated seconds. The HubScene constructor sets the saved state, builds the hub,
 * calls setUp and then takes the first step, so preferences, money and panels given in setUp are
 * in place before the opening runs. Tests then advance the clock to just before and just after a
 * due moment and compare what a player could press or read. Much of the state is static, so a
 * scene must be disposed before the next is built; disposal also fails the test if a hook threw.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Ui;

public sealed class HomeFlowTests
{
    [Fact]
    public void A_warm_opening_uncovers_the_screen_in_a_second_and_offers_tap_to_start_showing_level_and_wallet()
    {
        // The saved level counts from zero and the label shows one more, so a saved 4 reads LEVEL
        // 5.
        using var scene = new HubScene(level: 4, setUp: _ => GameManager.Money = 250);
        Assert.True(scene.Covered);
        Assert.Contains("LEVEL 5", scene.Texts);
        Assert.Contains("250", scene.Texts);
        scene.host.Run(0.9);
        Assert.True(scene.CanPress("tapToStartButton"), "with no pop-up due the chain offers tap-to-start at once");
        // This brings the total to 1.05 s, just past the second the cover may take.
        scene.host.Run(0.15);
        Assert.False(scene.Covered);
        // The cover is parked far to the left, not destroyed; the scene counts it as covering
        // while its X is within 100 of the centre.
        Assert.Equal(-6000f, scene.Hub.transition!.LocalPosition.X);
        Assert.True(scene.CanPress("trBtnShop"));
    }

    [Fact]
    public void A_cold_opening_waits_behind_the_loading_screen_pays_the_offline_income_and_offers_tap_to_start_once_it_is_gone()
    {
        using var scene = new HubScene(level: 4, warm: false, setUp: _ =>
        {
            GameManager.Money = 100;
            // The last check is stored as local ticks in invariant text. Twenty minutes away raise
            // the money from 100 to 120.
            Preferences.SetString("LastIncomeCheckTime", (Clock.LocalNow.Ticks - TimeSpan.FromMinutes(20).Ticks).ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        // The scene set this flag to true and SessionStarted to false, so both values here come
        // from the cold opening itself.
        Assert.False(UIController.sessionStartedSecond);
        Assert.True(GameManager.SessionStarted);
        Assert.Equal(120, GameManager.Money);
        Assert.Contains("120", scene.Texts);
        Assert.True(scene.Hub.loadingScreen.Exists());
        // The loading screen takes four seconds; 3.9 s and then 4.2 s look at either side of its
        // removal.
        scene.host.Run(3.9);
        Assert.False(scene.CanPress("tapToStartButton"), "the loading screen lies over the home screen");
        scene.host.Run(0.3);
        Assert.False(scene.Hub.loadingScreen.Exists());
        Assert.True(scene.CanPress("tapToStartButton"));
    }

    [Fact]
    public void Tap_to_start_starts_the_run_once_and_puts_the_home_controls_away()
    {
        using var scene = new HubScene(level: 2);
        int starts = 0;
        void Started() => starts++;
        // GameStarted is a static event that outlives the scene, so the handler has to come off in
        // the finally block or it would go on counting in later tests.
        GameManager.GameStarted += Started;
        try
        {
            Assert.True(scene.WaitFor("tapToStartButton"));
            Assert.True(scene.Tap("tapToStartButton"));
            Assert.True(scene.Game.didGameStart);
            Assert.False(scene.CanPress("tapToStartButton"));
            Assert.False(scene.CanPress("trBtnShop"));
            Assert.DoesNotContain("SWIPE TO STEER", scene.Texts);
            // Six seconds run well past the opening's own delayed call, which must neither offer
            // the button again nor start a second run.
            scene.host.Run(6);
            Assert.False(scene.CanPress("tapToStartButton"));
            Assert.Equal(1, starts);
        }
        finally
        {
            GameManager.GameStarted -= Started;
        }
    }

    [Fact]
    public void A_run_started_from_a_pop_ups_early_tap_to_start_is_not_offered_again_by_the_openings_own_call()
    {
        // The challenge pop-up comes at 0.8 s and brings tap-to-start 0.2 s later; the opening's own call is at 1.1 s.
        using var scene = new HubScene(level: 3, setUp: ChallengePopUp, remote: ("challenge_level_active", "true"));
        // The limit of 1.05 s lies before the opening's own call at 1.1 s, so a button pressable
        // by then was brought by the pop-up.
        Assert.True(scene.host.RunUntil(() => scene.CanPress("tapToStartButton"), 1.05));
        Assert.True(scene.Tap("tapToStartButton"));
        // Running one more second carries the scene over the 1.1 s mark with the run already
        // started.
        scene.host.Run(1);
        Assert.False(scene.CanPress("tapToStartButton"));
        Assert.True(scene.Game.didGameStart);
    }

    /// <summary>
    /// Passed as setUp, so the handler and its hidden panel exist before the hub's first step.
    /// </summary>
    static void ChallengePopUp(HubScene scene)
    {
        new SceneObject("challengeLevelUiHandler").Add(new ChallengeLevelUiHandler { panel = scene.Panel("challengePopUp") });
    }

    /// <summary>
    /// Columns are the panel expected to open (empty for none), warm or cold opening, saved level
    /// and remote values. Rows with several pop-ups switched on pin their order: with the same
    /// three switches, saved level 4 opens the income offer while saved level 3 falls through to
    /// the challenge.
    /// </summary>
    public static TheoryData<string, bool, int, (string, string)[]> Chain => new()
    {
        // The first match of the chain opens, after 0.8 s on a warm opening and 4.3 s on a cold one.
        { "incomeOffer", false, 4, [("incomeupgrade_offer_active", "true"), ("challenge_level_active", "true"), ("all_events_panel_active", "true")] },
        { "challengePopUp", true, 3, [("incomeupgrade_offer_active", "true"), ("challenge_level_active", "true"), ("all_events_panel_active", "true")] },
        { "challengePopUp", false, 3, [("challenge_level_active", "true"), ("all_events_panel_active", "true"), ("all_events_panel_popup_frequency", "1")] },
        { "allEventPanel", true, 11, [("all_events_panel_active", "true"), ("special_event_popup_active", "true")] },
        { "specialEventPopUp", true, 19, [("all_events_panel_active", "true"), ("special_event_popup_active", "true")] },
        { "", true, 13, [("all_events_panel_active", "true"), ("special_event_popup_active", "true")] },
    };

    [Theory]
    [MemberData(nameof(Chain))]
    public void The_pop_up_chain_opens_its_first_due_pop_up_and_tap_to_start_follows_it(string opened, bool warm, int savedLevel, (string, string)[] remote)
    {
        // Filled inside setUp, which the constructor calls, so it is complete by the time the
        // scene variable is assigned.
        var panels = new Dictionary<string, CanvasGroup>();
        using var scene = new HubScene(level: savedLevel, warm: warm, remote: remote, setUp: s =>
        {
            GameManager.Money = 500;
            foreach (var name in new[] { "incomeOffer", "challengePopUp", "allEventPanel", "specialEventPopUp" }) panels[name] = s.Panel(name);
            panels["incomeOffer"].Owner.Add(new IncomeUpgradeOfferHandler { canvasGroup = panels["incomeOffer"] });
            s.Hub.incomeUpgradeOfferHandler = panels["incomeOffer"].Owner.Get<IncomeUpgradeOfferHandler>();
            new SceneObject("challengeLevelUiHandler").Add(new ChallengeLevelUiHandler { panel = panels["challengePopUp"] });
            s.Hub.allEventPanel = panels["allEventPanel"].Owner.Add(new AllModsPanelController { layout = panels["allEventPanel"] });
            new SceneObject("superBowlPopUpHandler").Add(new SuperBowlPopUpHandler { popUpCanvasGroup = panels["specialEventPopUp"] });
        });
        double chainAt = warm ? 0.8 : 4.3;
        // Stops 0.05 s short of the chain to show that no panel opens early.
        scene.host.Run(chainAt - 0.05);
        Assert.All(panels.Values, p => Assert.False(p.Owner.ActiveSelf));
        // Ends 0.45 s after the chain, which leaves room for the tap-to-start that follows a
        // pop-up 0.2 s later.
        scene.host.Run(0.5);
        // Comparing every panel with the expected name also proves that no second pop-up opened;
        // with an empty name all four must stay hidden.
        foreach (var (name, panel) in panels)
            Assert.Equal(name == opened, panel.Owner.ActiveSelf);
        Assert.True(scene.Hub.tapToStartButton!.Owner.ActiveSelf);
    }

    /// <summary>
    /// A level hits when it is at least the minimum and divides by the frequency. With 6 and 9,
    /// level 12 hits, 6 is under the minimum and 13 is no multiple. The sign is ignored, so -4 hits
    /// 12 and 16, and a frequency of 0 never opens the panel.
    /// </summary>
    [Theory]
    [InlineData(6, 9, new[] { 12, 18, 24 }, new[] { 6, 9, 13 })]
    [InlineData(1, 9, new[] { 9, 10, 23 }, new[] { 8 })]
    [InlineData(-1, 9, new[] { 9, 10 }, new[] { 8 })]
    [InlineData(-4, 9, new[] { 12, 16 }, new[] { 8, 10 })]
    [InlineData(0, 9, new int[0], new[] { 9, 10, 12 })]
    public void The_all_events_panel_opens_on_multiples_of_its_frequency_from_the_minimum_level(int frequency, int minimum, int[] hits, int[] misses)
    {
        foreach (var (level, hit) in hits.Select(l => (l, true)).Concat(misses.Select(l => (l, false))))
        {
            CanvasGroup? panel = null;
            // The levels in the data are player-facing, hence the minus one for the saved level.
            // The scene is disposed at the end of each pass, so no static state reaches the next
            // level.
            using var scene = new HubScene(level: level - 1, remote:
                [("all_events_panel_active", "true"), ("all_events_panel_popup_frequency", frequency.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                 ("all_events_panel_min_level", minimum.ToString(System.Globalization.CultureInfo.InvariantCulture))],
                setUp: s =>
                {
                    panel = s.Panel("allEventPanel");
                    s.Hub.allEventPanel = panel.Owner.Add(new AllModsPanelController { layout = panel });
                });
            // One second covers the warm chain at 0.8 s.
            scene.host.Run(1);
            Assert.True(hit == panel!.Owner.ActiveSelf, $"player-facing level {level}");
        }
    }
}
