/*
 * Plays the town from arrival to the next visit with the joystick alone, and checks money, saved
 * progress, analytics events and the limits of walking. TownLevel supplies the steering, and
 * TownPlaces the coordinates to walk to, in the town's own frame. The steps of the long test build
 * on each other: plots are paid before their gatehouse, and the gate opens before the next zone
 * can be entered.
 */
using Fandrel.Game;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Core;
using static Fandrel.Tests.Town.TownPlaces;

namespace Fandrel.Tests.Town;

/// <summary>The town played through the joystick: paying plots and gatehouses, income, the walls, and the next visit.</summary>
public sealed class TownWalkTests
{
    /// <summary>
    /// Prices are in thousands: a plot at "1" costs 1000 and a gatehouse at "2" costs 2000, so one
    /// run's money pays for a whole zone.
    /// </summary>
    static readonly (string, string)[] Cheap =
    [
        ("item_price", string.Join(",", Enumerable.Repeat("1", 20))),
        ("zone_price", "2,2,2,2"),
        ("idle_income_active", "true"),
        ("idle_money_grow_time", "0.2"),
        ("character_upgrade_active", "true"),
    ];

    [Fact]
    public void Walking_the_character_pays_a_zone_collects_income_opens_its_gate_and_the_next_visit_starts_beyond_it()
    {
        using var town = new TownLevel(remote: Cheap);
        town.Arrive([.. Enumerable.Repeat(50, 20)]);
        // Twenty coins of 50 make 1000 cents, which become 10,000 in the town.
        Assert.Equal(10_000, town.Stack.totalMoney);
        Assert.True(town.Stack.moneyIndex > 0, "the coins riding in became bricks on the character's back");
        Assert.Equal(0, town.Area.GetIdleLevel());

        var sent = LabelEvents.During(() =>
        {
            for (int item = 0; item < 5; item++)
            {
                town.WalkTo(Pad(item));
                town.Run.host.Run(1.5);
                Assert.Equal(1000, Preferences.GetInt("Slotitem" + item));
                Assert.True(town.Area.subBuildings[item].building!.ActiveSelf, $"plot {item} shows its building once paid");
            }
            town.WalkTo(GatePad(0));
            town.Run.host.Run(0.5);
            Assert.Equal(1, town.Area.GetIdleLevel());
            town.WalkTo(Start(1));
        });
        Assert.Contains("idle_item_unlocked", sent);
        Assert.Contains("zone_unlocked", sent);
        Assert.Contains("zone_transition", sent);
        // Five plots at 1000 and one gatehouse at 2000.
        Assert.Equal(7_000, town.Stack.totalMoneySpent);

        // The first plot of the new zone, then a stay on its income field.
        town.WalkTo(Pad(5));
        // Read after the walk, so the gain measured next comes from standing on the plot.
        int before = town.Stack.totalMoneyGained;
        town.Run.host.Run(2);
        Assert.True(town.Stack.totalMoneyGained > before, "standing on a paid plot collects the money growing there");
        Assert.True(town.Audio.source.Pitch > 1f, "collecting raises the pitch");

        town.Run.Hub.DoneForIdleLevel();
        Assert.Equal(1f, town.Audio.source.Pitch);
        Assert.Equal(4, GameManager.Level);

        // The next idle level: the paid plots stand, the gate is open and the character starts in the new zone.
        town.Level.Builder.LoadLevel();
        town.Run.host.Step(3);
        town.Player.StartRoutine(town.Player.MoveToTheIdlePointCoroutine());
        Assert.True(town.Run.host.RunUntil(() => town.Player.isMoving, 15));
        Assert.InRange(town.At.Z, GateZ(0), GateZ(1));
        Assert.All(town.Area.subBuildings.Take(6), item => Assert.True(item.isUnlocked));
        Assert.False(town.Area.subBuildings[6].isUnlocked);
        // The angle is brought into 0 to 360 before comparing, so a door reported at -90 and one
        // at 270 both pass as 270.
        Assert.Equal(270f, (town.Area.mainBuildings[0].doorLeft!.LocalEulerAngles.Y + 360) % 360, 1);
    }

    [Fact]
    public void The_character_cannot_leave_the_town_or_pass_a_closed_gate()
    {
        using var town = new TownLevel();
        town.Arrive(50, 50, 50);
        var start = town.At;

        town.Hold(new(-1, 0), 4);
        Assert.InRange(town.At.X, -HalfWidth, -HalfWidth + 1.2f);
        // Twice as long as the first hold, because the character now has to cross the full width
        // of the town from the left wall.
        town.Hold(new(1, 0), 8);
        Assert.InRange(town.At.X, HalfWidth - 1.2f, HalfWidth);
        town.Hold(new(0, -1), 4);
        Assert.InRange(town.At.Z, EntryZ, EntryZ + 1.2f);

        // The character stands in a corner by now, so it returns to where it arrived before trying
        // the gate.
        town.WalkTo(start);
        town.Hold(new(0, 1), 8);
        Assert.InRange(town.At.Z, GateZ(0) - 1.5f, GateZ(0));
        Assert.Equal(0, town.Area.GetIdleLevel());
    }
}
