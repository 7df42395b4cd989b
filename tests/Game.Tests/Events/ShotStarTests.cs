/*
 * Checks what scored baskets leave behind, calling the Launcher of a basketball stage directly
 * instead of throwing the ball. One test sets basket counts and runs CheckStarCount to see what is
 * stored in the preferences; the other calls Basket repeatedly and watches the stars fill on the
 * panel.
 */
using Fandrel.Content.Events.Records;
using Fandrel.Game;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Events;

/// <summary>Scored baskets as stars: the flight into the star row and the stage's stored best.</summary>
public sealed class ShotStarTests
{
    const int Basketball = 1;

    [Fact]
    public void A_stage_keeps_its_best_basket_ratio_and_counts_every_completion()
    {
        using var scene = new StageScene(Basketball, stage: 2);
        string name = EventRecords.All[Basketball].eventName;
        scene.Manager.currentEventLevelScript = new SuperBowlLevel { totalBasketCount = 5 };
        var launcher = Launcher.Instance!;

        launcher._totalBasketCount = 3;
        // Three of five baskets give the ratio 0.6, stored under the event's name and stage
        // together with a first completion.
        Assert.Equal(["user_star"], LabelEvents.During(launcher.CheckStarCount));
        Assert.Equal(0.6f, Preferences.GetFloat(EventStage.BestRatioKey(name, 2)), 0.0001f);
        Assert.Equal(1, Preferences.GetInt(EventStage.CompletionCountKey(name, 2)));

        // Two of five is 0.4, below the stored 0.6, so the best stays while the completion count
        // goes to 2.
        launcher._totalBasketCount = 2;
        launcher.CheckStarCount();
        Assert.Equal(0.6f, Preferences.GetFloat(EventStage.BestRatioKey(name, 2)), 0.0001f);
        Assert.Equal(2, Preferences.GetInt(EventStage.CompletionCountKey(name, 2)));

        // A stage without baskets has no ratio to keep, and its count still grows.
        scene.Manager.currentEventLevelScript = new SuperBowlLevel { totalBasketCount = 0 };
        launcher.CheckStarCount();
        Assert.Equal(0.6f, Preferences.GetFloat(EventStage.BestRatioKey(name, 2)), 0.0001f);
        Assert.Equal(3, Preferences.GetInt(EventStage.CompletionCountKey(name, 2)));
    }

    [Fact]
    public void Each_basket_flies_a_star_into_its_place_in_the_row_and_baskets_beyond_the_row_fill_its_last_star()
    {
        using var scene = new StageScene(Basketball);
        var launcher = Launcher.Instance!;
        var panel = SuperBowlUI.instance!._eventStarPanelController!;
        // The launcher's stars begin with event 1, so an event's star is found at its index less
        // one.
        var star = launcher.stars[Basketball - 1];
        float? fifthX = null;
        for (int basket = 1; basket <= 6; basket++)
        {
            launcher.Basket(false);
            // Baskets beyond the row's length keep pointing at its last star, so the index never
            // leaves the list.
            int filled = Math.Min(basket, panel.starsToFill.Count);
            Assert.True(scene.RunUntil(() =>
            {
                // Overwritten on each check while the star is active, so it ends as the last
                // position seen in flight, close to the fifth place in the row.
                if (basket == 5 && star.Owner.ActiveInHierarchy) fifthX = star.LocalPosition.X;
                return panel.starsToFill[filled - 1].FillAmount >= 1f;
            }, 3), $"basket {basket} filled no star");
            // One more second lets the flight finish before the next basket uses the star again.
            scene.Host.Run(1);
        }
        Assert.Equal(6, (int)launcher._totalBasketCount);
        Assert.All(panel.starsToFill, s => Assert.Equal(1f, s.FillAmount));
        Assert.Equal(0.4f, fifthX!.Value, 0.01f);

        // The goal basket ends the shot without a star.
        launcher.Basket(true);
        Assert.Equal(6, (int)launcher._totalBasketCount);
    }
}
