/*
 * Exercises what the hub lays over a run: the level-end hand-off, key slots, record text,
 * idle-town ending and plinko texts. The tests call UIController methods on a HubScene and then
 * step the headless host, because flights, fades and button presses take effect as simulated time
 * passes. Money, keys and level are read from static GameManager members, so a test that depends
 * on a starting level or key count gives it to the scene. Panels the scene is not asked for are
 * built by hand and assigned to the hub first.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Ui;

public sealed class OverlayTests
{
    /// <summary>
    /// The total is divided by ten and a tie goes to the even number: 45 gives 4.5 and so 4, 55
    /// gives 5.5 and so 6, while 47 is no tie and gives 5.
    /// </summary>
    [Theory]
    [InlineData(45, 4)]
    [InlineData(55, 6)]
    [InlineData(47, 5)]
    public void A_won_level_earns_its_total_in_tenths_rounded_half_to_even_and_advances_the_level(int total, int earned)
    {
        using var scene = new HubScene(level: 6);
        scene.Crowd.currentTotal = total;
        scene.Hub.ShowLevelCompleted();
        Assert.Equal(earned, scene.Hub.earnedMoney);
        Assert.Equal(7, GameManager.Level);
    }

    /// <summary>
    /// Three keys fill the slots, so the chest room takes the place of the reward screen, which
    /// must still be hidden one step after the level is completed.
    /// </summary>
    [Fact]
    public void With_three_keys_the_chest_room_opens_before_the_reward_screen()
    {
        using var scene = new HubScene(level: 6, setUp: _ => GameManager.Keys = 3);
        scene.Hub.ShowLevelCompleted();
        scene.host.Step();
        Assert.True(scene.Hub.chestController!.Owner.ActiveSelf);
        Assert.False(scene.Hub.levelCompletedScreen!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_taken_key_flies_into_the_next_slot_and_lights_it_and_a_fourth_adds_nothing()
    {
        using var scene = new HubScene(level: 5, setUp: _ => GameManager.Keys = 1);
        scene.host.Run(1.2);
        var slots = scene.Hub.keyTargets!;
        // Holds the colour of the second slot before the key arrives. With one key owned, index 1
        // is the next free slot, and it must not be white yet.
        var lit = slots.GetTarget(1).Color;
        var key = new SceneObject("key").Add<CollectableKey>();
        key.Transform.Position = new Vector3(0.3f, 0.5f, 4f);

        scene.Hub.Collect(key);
        // The count rises at once, while the slot turns white only when the flying image lands,
        // about a second later; the image itself is gone 0.3 s after that check.
        Assert.Equal(2, GameManager.Keys);
        var flying = scene.Hub.dynamicCanvas!.Owner.GetAllInChildren<Image>().Where(i => i.Owner.Name == "keyImg").ToList();
        Assert.Single(flying);
        Assert.NotEqual(Color.White, lit);
        scene.host.Run(1.05);
        Assert.Equal(Color.White, slots.GetTarget(1).Color);
        scene.host.Run(0.3);
        Assert.DoesNotContain(scene.Hub.dynamicCanvas.Owner.GetAllInChildren<Image>(), i => i.Owner.Name == "keyImg");

        // At three keys a further one changes neither the count nor the canvas, so no image may
        // take off.
        GameManager.Keys = 3;
        scene.Hub.Collect(key);
        Assert.Equal(3, GameManager.Keys);
        Assert.DoesNotContain(scene.Hub.dynamicCanvas.Owner.GetAllInChildren<Image>(), i => i.Owner.Name == "keyImg");
    }

    [Fact]
    public void The_record_text_stays_hidden_until_a_record_and_rises_again_at_the_second_one()
    {
        using var scene = new HubScene(level: 5);
        var text = scene.Hub.txtHighScore!;
        // Visibility is judged by the alpha of the single characters, since the text is animated
        // letter by letter and its object may stay active while nothing can be seen.
        bool Visible() => Enumerable.Range(0, text.Shown.Length).All(i => text.CharacterEffectAt(i).Alpha > 0.99f);
        bool Hidden() => Enumerable.Range(0, text.Shown.Length).All(i => text.CharacterEffectAt(i).Alpha < 0.01f);
        Assert.True(Hidden());
        // The second pass proves that the first one left the text ready to rise again: shown after
        // 1.2 s and hidden 1.3 s later, both times.
        for (int record = 0; record < 2; record++)
        {
            scene.Hub.ShowAnimatedHighScoreText();
            scene.host.Run(1.2);
            Assert.True(Visible(), $"record {record + 1} shows its text");
            scene.host.Run(1.3);
            Assert.True(Hidden(), $"record {record + 1} ends hidden");
        }
    }

    [Fact]
    public void The_idle_ending_shows_its_money_against_the_limit_and_makes_the_zone_offer_once_a_hub()
    {
        using var scene = new HubScene(level: 5, remote: ("idle_skin_offer_active", "true"));
        var money = new SceneObject("levelEndTotalMoney", new SceneObject("moneyPanel").Transform).Add<Text>();
        var offers = new SceneObject("idlePanel").Add<IdlePanelController>();
        var panel = new SceneObject("characterOfferPanel");
        // The panel starts hidden so that finding it active later proves that the zone transition
        // opened it.
        panel.Hide();
        offers.characterOfferPanel = panel;
        scene.Hub.levelEndTotalMoney = money;
        scene.Hub.idlePanelController = offers;
        new SceneObject("idleArea").Add<IdleAreaController>().SetIdleLevel(2);

        scene.Hub.SetLevelEndMoney(12500, 25000);
        Assert.Equal(RemoteHandler.instance!.ConvertToK(12500) + "/" + RemoteHandler.instance.ConvertToK(25000), money.Value);
        scene.Hub.CloseLevelEndMoney();
        Assert.False(money.Owner.ActiveInHierarchy);

        scene.Hub.OpenCharacterOfferPanelForZoneTransition(0);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1, offers.characterID);
        panel.Hide();
        // The offer was already made for zone 0, so the next transition must leave the panel
        // closed.
        scene.Hub.OpenCharacterOfferPanelForZoneTransition(1);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void In_a_plinko_level_the_run_total_is_also_written_on_the_board()
    {
        using var scene = new HubScene(level: 5, remote: ("ending_ab", "0"));
        var board = Fandrel.Content.Endings.PlinkoBoard.Build(new SceneObject("finish").Transform, System.Numerics.Vector3.Zero);
        var text = new SceneObject("txtTotal").Add<Text>();
        scene.Crowd.txtTotal = text;
        scene.Hub.SetTotal(1250);
        Assert.Equal("$12.50", text.Value);
        // The board drops trailing zeros that the run's own text keeps: 1250 cents read "$12.5"
        // here and "$12.50" there, and 1200 read "$12".
        Assert.Equal("$12.5", board.txtTotal!.Value);
        scene.Hub.SetTotal(1200);
        Assert.Equal("$12", board.txtTotal.Value);
    }

    [Fact]
    public void The_idle_towns_done_button_completes_the_level_and_the_plinko_hint_comes_and_goes()
    {
        using var scene = new HubScene(level: 5);
        scene.host.Run(1.2);
        scene.Hub.OpenIdleLevelEndPanel();
        scene.Hub.SetLevelEndMoney(500, 25000);
        scene.Hub.DoneButtonAnim();
        // The button can be pressed only once the host has stepped after DoneButtonAnim.
        scene.host.Step();
        Assert.True(scene.CanPress("levelEndDoneButton"));
        Assert.True(scene.Tap("levelEndDoneButton"));
        Assert.Equal(6, GameManager.Level);
        Assert.True(scene.Hub.levelCompletedScreen!.Owner.ActiveSelf);

        scene.Hub.idlePanel!.Hide();
        scene.Hub.ShowPlinko();
        scene.host.Run(0.3);
        Assert.Contains("HOLD TO DROP COINS", scene.Texts);
        scene.Hub.HidePlinko();
        scene.host.Step();
        Assert.DoesNotContain("HOLD TO DROP COINS", scene.Texts);
    }
}
