/*
 * Checks the idle area's prices, level gates, payments and saved progress on a layout of four
 * zones with two items each. Build creates the buildings, the controller and a character with a
 * money stack, then steps the host, so remote lists and stored values must be in place first.
 * StandAt moves the character onto a building for some seconds, and the touching triggers make the
 * stack pay it. Progress is kept in Preferences under keys such as "Slotitem0", and zone levels
 * count from 0.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Run;

/// <summary>The idle area's zones and buildings: prices, levels, payment by the character's stack and stored progress.</summary>
public sealed class IdleAreaTests
{
    const float ZoneSpacing = 10f;

    sealed record Area(IdleAreaController Controller, List<IdleSlotMain> Zones, List<IdleSlotChild> Items, MoneyStacker Stack, Transform Player);

    /// <summary>Four zones of two items each along +z, and the character far from them all.</summary>
    static Area Build(RunScene run, int money = 1_000_000)
    {
        var root = new SceneObject("idleLevelObject");
        var items = new List<IdleSlotChild>();
        var zones = new List<IdleSlotMain>();
        for (int zone = 0; zone < 4; zone++)
        {
            var zoneItems = new List<IdleSlotChild>();
            for (int k = 0; k < 2; k++)
            {
                var o = new SceneObject("item", root.Transform);
                o.Transform.Position = new Vector3(k * 3 - 1.5f, 0, zone * ZoneSpacing);
                o.Add(new BoxCollider { IsTrigger = true, Size = new(1, 1, 1) });
                // The id is the count before the item is added, so ids run from 0 to 7 across all
                // zones and match the item's storage key and its place in the price list.
                var item = o.Add(new IdleSlotChild { slotId = items.Count, slotType = "item", building = new SceneObject("building", o.Transform) });
                // The building starts hidden so that a later check can tell that unlocking showed
                // it.
                item.building!.SetActive(false);
                items.Add(item);
                zoneItems.Add(item);
            }
            var z = new SceneObject("zone", root.Transform);
            // Items sit at x = -1.5 and 1.5 and the zone building 4 units further on, so a
            // character standing on one trigger touches none of the others.
            z.Transform.Position = new Vector3(0, 0, zone * ZoneSpacing + 4);
            var trigger = z.Add(new BoxCollider { IsTrigger = true, Size = new(1, 1, 1) });
            var bubble = new SceneObject("bubble", z.Transform).Add(new BoxCollider { IsTrigger = true, Size = new(0.2f, 0.2f, 0.2f) });
            zones.Add(z.Add(new IdleSlotMain { slotId = zone, myCollider = trigger, bubbleCollider = bubble, subBuildings = zoneItems }));
        }
        var area = root.Add(new IdleAreaController { mainBuildings = zones, subBuildings = items });

        var player = new SceneObject("idlePlayer") { Tag = IdleAreaController.PlayerTag };
        // This spot is clear of all triggers, so nothing is paid until a test moves the character.
        player.Transform.Position = new Vector3(50, 0, -50);
        player.Add(new Rigidbody { IsKinematic = true });
        player.Add(new BoxCollider { IsTrigger = true, Size = new(0.4f, 1, 0.4f) });
        var stack = player.Add(new MoneyStacker { totalMoney = money, moneyLimit = money });
        var controller = player.Add(new IdlePlayerController { moneyStacker = stack });
        IdlePlayerController.instance = controller;
        run.host.Step();
        return new Area(area, zones, items, stack, player.Transform);
    }

    /// <summary>
    /// Moves the character onto the building, lets time pass and takes it away again. The last two
    /// steps let the exit register, so that payment has ended before the caller reads the totals or
    /// moves on.
    /// </summary>
    static void StandAt(RunScene run, Area area, Behaviour building, double seconds)
    {
        area.Player.Position = building.Transform.Position;
        run.host.Run(seconds);
        area.Player.Position = new Vector3(50, 0, -50);
        run.host.Step(2);
    }

    [Fact]
    public void Prices_come_from_the_remote_lists_in_thousands_and_a_short_list_takes_the_default_entry()
    {
        using var run = new RunScene(level: 3, remote: [("zone_price", "300,1000"), ("item_price", "7")]);
        var area = Build(run);
        // The remote list covers two zones: 300 and 1000 become 300,000 and 1,000,000. Zones three
        // and four fall back to the default entries in their own places, not to the last remote
        // one.
        Assert.Equal([300_000, 1_000_000, 1_000_000, 1_500_000], area.Zones.Select(z => z.unlockPrice));
        Assert.Equal(7_000, area.Items[0].unlockPrice);
        Assert.Equal(22_000, area.Items[1].unlockPrice);
    }

    /// <summary>
    /// Thresholds are the list entries plus the level at which the idle area first appeared. With a
    /// start of 2, the remote 20 and 30 become 22 and 32, and entries missing from the list come to
    /// 152. When the area first appears at level 6, all thresholds are 7 and its zones count as
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(false, 6, null, new[] { 7, 7, 7, 7 })]
    [InlineData(true, 6, null, new[] { 18, 102, 152, 152 })]
    [InlineData(true, 6, "20,30", new[] { 22, 32, 152, 152 })]
    public void Zone_levels_are_offset_by_the_first_idle_level_and_a_missing_first_start_entry_is_reached(bool later, int level, string? remote, int[] expected)
    {
        (string, string)[] config = remote is null ? [] : [("zone_level", remote)];
        using var run = new RunScene(level: later ? 2 : level, remote: config);
        if (later)
        {
            // The first build, at level 2, stores the starting level. It is then removed and the
            // level raised, so the second build has to reuse the stored 2 instead of taking 6.
            Build(run).Controller.Owner.Destroy();
            run.host.Step();
            GameManager.Level = level;
        }
        var area = Build(run);
        Assert.Equal(expected, area.Controller.zoneLevelList);
        Assert.Equal(later ? 2 : level, Preferences.GetInt("zone_level_start", -1));
        // Zones that are switched off are left out, as their unlocked flag is not part of this
        // rule.
        Assert.All(area.Zones.Where(z => z.Owner.ActiveSelf), z => Assert.Equal(!later, z.isLevelUnlocked));
    }

    [Fact]
    public void Standing_at_buildings_pays_them_drop_by_drop_and_opens_the_next_zone_up_to_the_last()
    {
        // A price of 1 means 1000, so the three buildings paid below cost 3000 of the 100,000.
        using var run = new RunScene(level: 3, remote: [("zone_price", "1,1,1,1"), ("item_price", "1,1,1,1,1,1,1,1"), ("idle_fourhtzone_active", "true")]);
        var area = Build(run, money: 100_000);

        StandAt(run, area, area.Items[0], 1);
        Assert.True(area.Items[0].isUnlocked);
        Assert.Equal(1000, Preferences.GetInt("Slotitem0"));
        Assert.True(area.Items[0].building!.ActiveSelf);
        // With item 1 still unpaid, the zone building's trigger must stay off, or the zone could
        // be bought too early.
        Assert.False(area.Zones[0].myCollider!.Enabled);

        StandAt(run, area, area.Items[1], 1);
        Assert.True(area.Zones[0].myCollider!.Enabled, "the zone building is payable once every item of its zone is paid");
        StandAt(run, area, area.Zones[0], 0.5);
        Assert.Equal(1, area.Controller.GetIdleLevel());
        Assert.Equal(100_000 - 3000, area.Stack.totalMoney);
        Assert.Equal(3000, area.Stack.totalMoneySpent);

        // Level 4 lies past the fourth and last zone, which has index 3, so the check has to bring
        // it back to 3.
        area.Controller.SetIdleLevel(4);
        area.Controller.CheckIdleLevel();
        Assert.Equal(3, area.Controller.GetIdleLevel());
    }

    [Fact]
    public void An_item_drains_one_drop_per_drop_time_and_an_empty_stack_stops_paying()
    {
        using var run = new RunScene(level: 3);
        var area = Build(run, money: 250);
        StandAt(run, area, area.Items[0], 1);
        // The 250 falls short of the price, so it is kept as partial progress and the item stays
        // locked, with nothing left to spend.
        Assert.Equal(250, area.Items[0].progression);
        Assert.Equal(0, area.Stack.totalMoney);
        Assert.False(area.Stack.canSpend);
        Assert.False(area.Items[0].isUnlocked);
    }

    [Fact]
    public void A_rewarded_unlock_stores_its_progress_before_the_zone_is_checked()
    {
        using var run = new RunScene(level: 3);
        var area = Build(run);
        // Item 1 is marked as paid in storage only, so the zone check must read stored progress.
        // Zone 0 therefore opens only if item 0's payment was stored before that check ran.
        Preferences.SetInt("Slotitem1", area.Items[1].unlockPrice);
        area.Controller.UnlockSubSlotWithRewarded(0);
        Assert.Equal(area.Items[0].unlockPrice, Preferences.GetInt("Slotitem0"));
        Assert.True(area.Items[0].isUnlocked);
        Assert.True(area.Zones[0].myCollider!.Enabled);
    }

    [Fact]
    public void With_the_fourth_zone_off_a_stored_fourth_zone_becomes_the_third_whose_building_stays_open()
    {
        using var run = new RunScene(level: 3);
        // Stored level 3 is the fourth zone. With that zone off the level drops to 2, and both
        // colliders of the third zone's building stay disabled so that it cannot be paid for
        // again.
        Preferences.SetInt("IdleLevel", 3);
        var area = Build(run);
        Assert.Equal(2, area.Controller.GetIdleLevel());
        Assert.False(area.Zones[3].Owner.ActiveSelf);
        Assert.False(area.Zones[2].myCollider!.Enabled);
        Assert.False(area.Zones[2].bubbleCollider!.Enabled);
    }

    [Fact]
    public void The_done_button_completes_the_idle_level_once_and_its_first_tap_hides_the_panel()
    {
        using var run = new RunScene(level: 3);
        var panel = new SceneObject("idlePanel");
        run.Hub.idlePanel = panel;
        run.Hub.OpenIdleLevelEndPanel();
        run.Hub.DoneForIdleLevel();
        // The second tap must not count again: the level goes from 3 to 4 and stays there.
        run.Hub.DoneForIdleLevel();
        Assert.Equal(4, GameManager.Level);
        Assert.False(panel.ActiveSelf);
    }
}
