/*
 * Checks which parts of the built town are visible for given saved values and remote switches.
 * Each test makes a TownLevel, which writes the saved values before it builds the level, then
 * brings the crowd over the finish with Arrive or Cross. The checks read the area's lists, where
 * sub-buildings are plots, five to a zone, and main buildings are gatehouses, one to a zone.
 */
using Fandrel.Game;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Town;

/// <summary>The town as the catalogue builds it: its plots' looks, and the fourth zone's introduction or stand-ins.</summary>
public sealed class TownContentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Paid_plots_show_twenty_different_buildings_animated_or_still_as_the_remote_switch_says(bool animated)
    {
        using var town = new TownLevel(stored: () =>
        {
            // The even plots get the largest possible progress, so they count as paid whatever
            // their price is. The odd ones stay at zero and serve as the unpaid half of the check.
            for (int i = 0; i < 20; i += 2) Preferences.SetInt("Slotitem" + i, int.MaxValue);
            // Marks the fourth zone's introduction as already seen, so that it does not play
            // during this test.
            Preferences.SetInt("fourth_zone_tutorial", 1);
        }, remote: [("idle_animation_active", animated ? "true" : "false"), ("idle_fourhtzone_active", "true")]);
        town.Arrive(50, 50);

        var items = town.Area.subBuildings;
        Assert.Equal(Enumerable.Range(0, 20), items.Select(i => i.slotId));
        var shown = new HashSet<string>();
        foreach (var item in items)
        {
            bool paid = item.slotId % 2 == 0;
            Assert.True(paid == item.building!.ActiveSelf, $"item {item.slotId} paid {paid} shows {item.building.ActiveSelf} progress {item.progression} of {item.unlockPrice}");
            Assert.Equal(!paid, item.buildingLock!.ActiveSelf);
            if (!paid) continue;
            var looks = item.building.Get<AnimatedBuildingsRemoteScript>()!;
            Assert.Equal(animated, looks.animatedObject!.ActiveSelf);
            Assert.Equal(!animated, looks.staticObject!.ActiveSelf);
            var look = animated ? looks.animatedObject : looks.staticObject;
            // Moving parts must be found under the animated look and must be absent from the still
            // one.
            Assert.Equal(animated, look.GetAllInChildren<AutoRotate>().Count + look.GetAllInChildren<Oscillator>().Count > 0);
            shown.Add(look.Get<MeshRenderer>()!.Mesh!.Name);
        }
        // Ten plots are paid, so ten distinct mesh names mean that no two of them look alike.
        Assert.Equal(10, shown.Count);
        Assert.Equal("0/22K", items[1].priceText!.Value);
    }

    [Fact]
    public void The_fourth_zone_is_introduced_on_the_first_visit_only_and_grows_where_its_stand_in_stood()
    {
        using var town = new TownLevel(remote: ("idle_fourhtzone_active", "true"));
        var fourth = town.Area.mainBuildings[3];
        // Cross returns as soon as the entry begins. Arrive would wait until the player can steer,
        // and by then the introduction is over.
        town.Cross(50, 50);
        Assert.True(town.Run.host.RunUntil(() => town.Area.tutorial!.ActiveSelf, 10), "the introduction plays on the first visit");
        Assert.True(town.Area.dummyBuilding!.ActiveSelf);
        Assert.True(town.Run.host.RunUntil(() => town.Player.isMoving, 10));
        Assert.False(town.Area.tutorial!.ActiveSelf);
        Assert.False(town.Area.dummyBuilding.ActiveSelf);
        Assert.False(town.Area.dummyDoor!.ActiveSelf);
        Assert.Equal(2f, fourth.Transform.LocalScale.X, 3);
        Assert.Equal(1, Preferences.GetInt("fourth_zone_tutorial"));

        // Loading the level again is the second visit. The entry routine is started directly,
        // without a crowd, and ten seconds pass without the introduction because its saved flag is
        // now 1.
        town.Level.Builder.LoadLevel();
        town.Run.host.Step(3);
        town.Player.StartRoutine(town.Player.MoveToTheIdlePointCoroutine());
        Assert.False(town.Run.host.RunUntil(() => town.Area.tutorial!.ActiveSelf, 10), "the introduction plays once");
    }

    [Fact]
    public void Without_the_fourth_zone_its_gatehouse_and_plots_give_way_to_a_building_site_and_the_third_gate_is_boarded()
    {
        // Plot 15 is the first of the fourth zone, as 15 / 5 = 3. It is saved as paid to show that
        // even a paid plot stays hidden while the zone is off.
        using var town = new TownLevel(stored: () => Preferences.SetInt("Slotitem15", int.MaxValue));
        town.Arrive(50, 50);
        Assert.False(town.Area.mainBuildings[3].Owner.ActiveSelf);
        Assert.All(town.Area.subBuildings.Skip(15), item => Assert.False(item.Owner.ActiveInHierarchy));
        Assert.True(town.Area.dummyBuilding!.ActiveInHierarchy);
        Assert.True(town.Area.dummyDoor!.ActiveInHierarchy);
        Assert.False(town.Area.mainBuildings[2].myCollider!.Enabled);
        Assert.False(town.Area.tutorial!.ActiveSelf);
    }

    [Fact]
    public void At_a_gatehouse_whose_plots_are_not_all_paid_a_bubble_asks_for_them_and_nothing_is_paid()
    {
        using var town = new TownLevel();
        town.Arrive(50, 50, 50, 50);
        var gate = town.Area.mainBuildings[0];
        var bubble = gate.Owner.GetAllInChildren<UnlockOthersPopUp>().Single().bubble!;
        town.WalkTo(TownPlaces.GatePad(0));
        town.Run.host.Run(1.5);
        Assert.True(bubble.LocalScale.X > 1.4f, $"the bubble stands at scale {bubble.LocalScale.X}");
        // The character arrives with money and stands on the pad for 1.5 seconds, so zero progress
        // means that the gatehouse refused payment, not that there was nothing to pay with.
        Assert.Equal(0, gate.progression);
        town.WalkTo(TownPlaces.Start(0));
        town.Run.host.Run(1);
        Assert.True(bubble.LocalScale.X < 0.1f, "the bubble goes when the character walks away");
    }
}
