/*
 * Taps twice on buttons that leave a screen and checks that the wallet changes once, then follows
 * a collected coin to its wallet. The first test runs in the hub scene, the others in the
 * challenge scene, where the roll is held to the gains until the run ends. The second tap's result
 * is not asserted, as a leaving screen may refuse it; the money afterwards is what counts.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Tests.Ui;

namespace Fandrel.Tests.Challenge;

/// <summary>A screen that has started leaving takes no more input, and the challenge scene's coins fly to its own wallet.</summary>
public sealed class ChallengeFaultTests
{
    /// <summary>
    /// The wallet starts at 1000 and the offer costs 500, so a second charge would leave 0.
    /// </summary>
    [Fact]
    public void A_double_tap_on_the_offer_s_price_charges_the_wallet_once()
    {
        using var scene = new HubScene(level: 3, setUp: _ => GameManager.Money = 1000,
            remote: [("challenge_level_active", "true"), ("challenge_levelwith_rv", "false")]);
        Assert.True(scene.WaitFor("buyBonusLevelBtn", 3));
        Assert.True(scene.Tap("buyBonusLevelBtn"));
        scene.Tap("buyBonusLevelBtn");
        scene.host.Run(0.5);
        Assert.Equal(500, GameManager.Money);
        Assert.True(RemoteHandler.instance!.isBonusLevel);
    }

    [Fact]
    public void A_double_tap_on_the_x5_offer_s_refusal_pays_the_plain_reward_once()
    {
        using var scene = new ChallengeScene(remote: ("dynamicbar_offer_active", "true"));
        scene.RollOn(-1f);
        Assert.True(scene.RunUntil(() => scene.Ended, 40));
        scene.Lift();
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("btnCollect1"), 5));
        var screen = scene.Ui.levelCompletedScreen!;
        var bar = screen.animatedMultiplier!;
        // The bar is stopped and its arrow set by hand, so the multiplier does not depend on
        // timing. The two steps let the bar read the new angle, which gives 5.
        bar.Pause();
        bar.arrow!.LocalEulerAngles = new Vector3(0, 0, 5);
        scene.Step(2);
        Assert.Equal(5, bar.multi);

        Assert.True(scene.Tap("btnCollect1"));
        // The first collect pays nothing yet, because at x5 it opens the offer; the money comes
        // only with the refusal.
        Assert.Equal(0, GameManager.Money);
        Assert.True(screen.notAgainOffer, "at x5 the plain collect opens the offer instead");
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("btnOfferReject"), 6));
        Assert.True(scene.Tap("btnOfferReject"));
        scene.Tap("btnOfferReject");
        scene.Step(5);
        Assert.Equal(screen.totalCoins / 10, GameManager.Money);
    }

    [Fact]
    public void Collected_coins_fly_to_the_challenge_screen_s_own_wallet()
    {
        using var scene = new ChallengeScene();
        scene.RollOn(-1f);
        Assert.True(scene.RunUntil(() => scene.Ended, 40));
        scene.Lift();
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("btnCollect1"), 5));
        var flight = scene.Ui.levelCompletedScreen!.coinAnimator!;
        // With no game UI in this scene, the coin's target has to come from the challenge screen
        // itself.
        Assert.Null(UIController.instance);
        var target = flight.target!;
        Assert.Equal("wallet", target.Parent!.Owner.Name);
        var coin = flight.Transform.Children.First();
        Assert.True(scene.Tap("btnCollect1"));
        float start = Vector3.Distance(coin.Position, target.Position), nearest = start;
        // The condition returns false on purpose, so the full 1.5 seconds are run while the
        // closest approach is recorded. Reading only the last position could miss a coin that had
        // reached the wallet and moved on.
        scene.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, Vector3.Distance(coin.Position, target.Position));
            return false;
        }, 1.5);
        Assert.True(nearest < start * 0.1f, "a coin reached the wallet");
    }
}
