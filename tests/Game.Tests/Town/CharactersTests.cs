/*
 * Drives the idle character through a small town and through the shop, and checks what the player
 * would see against what is stored. Most tests build a CharactersTown, whose constructor already
 * plays the entry routine, so the character can be steered as soon as it returns. Input goes
 * through the scene's host or through taps on named controls, and simulated time must run between
 * an action and its check wherever a panel, a fill or a video needs it. The remote values passed
 * in switch on the feature under test.
 */
using System.Numerics;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Town.Characters;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Wallet;

namespace Fandrel.Tests.Town;

/// <summary>The town's characters as a player meets them: walked by the joystick, offered, upgraded and chosen in the shop.</summary>
public sealed class CharactersTests
{
    /// <summary>
    /// Remote values come as text pairs; a test hands one of these to the town's constructor, which
    /// passes it on to the scene it builds.
    /// </summary>
    static readonly (string, string) OffersOn = ("idle_skin_offer_active", "true");
    static readonly (string, string) UpgradesOn = ("character_upgrade_active", "true");

    [Fact]
    public void The_joystick_walks_the_character_the_way_it_is_pulled_with_the_walk_playing_only_while_held()
    {
        using var town = new CharactersTown(runCents: 500);
        var player = town.Player;
        Assert.True(player.isMoving);
        Assert.True(town.Scene.CanPress("levelEndDoneButton"));
        // The run's 500 cents arrive as 5000 in the stacker, ten for one.
        Assert.Equal(5000, player.moneyStacker!.totalMoney);
        Assert.Equal(0, player.animationController!.GetLayerWeight(CharacterMoves.FreeLayer));

        var start = player.Transform.Position;
        town.Scene.host.Press(new Vector2(540, 600));
        town.Scene.host.Step();
        // The drag goes 300 pixels to the right of the press and is held for the whole second, so
        // the distance checked below is also the walking speed in units per second.
        town.Scene.host.Move(new Vector2(840, 600));
        town.Scene.Run(1);
        Assert.True(player.animationController.GetBool(CharacterMoves.Walk));
        Assert.True(player.animationController.IsInState("Walk"));
        town.Scene.host.Release(new Vector2(840, 600));
        town.Scene.host.Step(2);
        Assert.False(player.animationController.GetBool(CharacterMoves.Walk));

        var right = player.Transform.Position - start;
        Assert.InRange(right.X, 3f, 4.5f);
        Assert.InRange(MathF.Abs(right.Z), 0, 0.2f);
        // The model's forward axis is Z, so a character facing right has that axis turned almost
        // wholly onto X.
        Assert.True(Vector3.Transform(Vector3.UnitZ, player.Transform.Rotation).X > 0.95f, "the character faces the way it walks");

        var before = player.Transform.Position;
        town.Scene.Run(1);
        // Exact equality is meant here: once the stick is released, a full second must not move
        // the character at all.
        Assert.Equal(before, player.Transform.Position);

        // Pulling up the screen walks the character along positive Z, and half the time gives
        // about half the distance.
        town.Steer(new Vector2(0, 300), 0.5);
        Assert.InRange(player.Transform.Position.Z - before.Z, 1.5f, 2.5f);
    }

    [Fact]
    public void A_character_offer_taken_dresses_the_character_and_one_refused_counts_and_the_zone_then_offers_no_more()
    {
        using var town = new CharactersTown(remote: OffersOn);
        var hub = town.Scene.Hub;

        hub.OpenCharacterOfferPanel();
        town.Scene.Run(0.6);
        Assert.True(town.Cameras.skinsCamera!.ActiveSelf);
        Assert.Equal(1, PreviewShows(town));
        town.Scene.TapWhenReady("btnGetCharacter");
        town.Scene.Run(0.5);
        Assert.Contains("NEW CHARACTER!", town.Scene.Texts);
        Assert.Equal((1, 1), (RemoteHandler.instance!.CurrentCharacterID, town.Worn));
        Assert.Contains(1, RemoteHandler.UnlockedCharacters);
        town.Scene.Run(3);
        Assert.DoesNotContain("NEW CHARACTER!", town.Scene.Texts);
        Assert.False(town.Cameras.skinsCamera!.ActiveSelf, "the view is back on the town");

        hub.OpenCharacterOfferPanel();
        town.Scene.Run(0.6);
        Assert.Equal(2, PreviewShows(town));
        town.Scene.TapWhenReady("btnCharacterNoThanks");
        town.Scene.Run(1);
        Assert.False(town.Scene.CanPress("btnGetCharacter"));
        // The first offer was taken and the second refused, and both count for zone 0. With the
        // count at 2, the third opening below shows no offer button.
        Assert.Equal(2, town.Area.GetCharacterOffers(0));
        Assert.False(town.Cameras.skinsCamera.ActiveSelf);
        Assert.Equal(1, town.Worn);
        Assert.DoesNotContain(2, RemoteHandler.UnlockedCharacters);

        hub.OpenCharacterOfferPanel();
        town.Scene.Run(0.6);
        Assert.False(town.Scene.CanPress("btnGetCharacter"));
    }

    [Fact]
    public void Standing_on_the_floor_circle_opens_the_upgrades_where_money_and_a_video_each_buy_a_level()
    {
        using var town = new CharactersTown(money: 500, remote: UpgradesOn);
        var circle = new SceneObject("upgradeCircle");
        // The trigger is 2 wide and centred 3 units to the right, so it starts 2 units away and
        // the character stands outside it at first.
        circle.Transform.Position = town.Player.Transform.Position + new Vector3(3, 0, 0);
        circle.Add(new BoxCollider { IsTrigger = true, Size = new(2, 1, 2) });
        var fill = new SceneObject("fill", circle.Transform).Add<Image>();
        circle.Add(new UpgradePanelActivator { circle = fill, zoneID = 0 });
        town.Scene.Run(0.1);
        Assert.False(town.Scene.CanPress("priceImage.movespeed"));

        // At the 3 to 4.5 units a second that the walking test allows, 0.75 seconds covers about
        // 2.3 to 3.4 units, which ends inside the trigger. The character then has to stay there
        // while the circle fills.
        town.Steer(new Vector2(300, 0), 0.75);
        town.Scene.Run(1.2);
        Assert.Equal(1f, fill.FillAmount);
        town.Scene.TapWhenReady("priceImage.movespeed");
        var holder = RemoteHandler.instance!;
        // The level costs 200 of the 500. The stored level counts from zero, so a stored 1 goes
        // with the label "Level 2".
        Assert.Equal(300, GameManager.Money);
        Assert.Equal(1, Preferences.GetInt("charactermovespeedlevel"));
        Assert.Equal(holder.GetMoveSpeed(), town.Player.speed);
        Assert.Contains("Level 2", town.Scene.Texts);

        town.Scene.TapWhenReady("rewardedImage.capacity");
        town.Scene.Run(0.5);
        Assert.Equal(1, Preferences.GetInt("charactercapacitylevel"));
        Assert.Equal(holder.GetMoneyCapacity(), town.Player.moneyStacker!.moneyLimit);
        // The video pays for the capacity level, so the money is still what the first purchase
        // left.
        Assert.Equal(300, GameManager.Money);

        town.Scene.TapWhenReady("btnCloseUpgrades");
        town.Scene.Run(0.7);
        Assert.False(town.Scene.CanPress("priceImage.movespeed"));
    }

    [Fact]
    public void A_character_won_by_videos_in_the_shop_is_chosen_there_and_worn_in_the_town_after_a_restart()
    {
        // The shop scene and the later town share this store, and the shop is disposed before the
        // town is built. That makes the restart: the chosen character can reach the town only
        // through what was saved.
        var store = PreferenceStore.InMemory();
        // The shop's button shows from the second level on.
        Preferences.Use(store);
        GameManager.ForgetCachedProgress();
        GameManager.Level = 1;
        using (var shop = new WalletScene(videos: true, store: store, remote: ("character_shop_active", "true")))
        {
            var stage = CharacterStage.Build(new Vector3(0, 40, -30));
            CameraRig.Build(characters: stage);
            shop.TapWhenReady("trBtnShop");
            shop.TapWhenReady("btnCharacters");
            shop.Run(0.5);
            Assert.Equal(0, stage.Preview.characterList.FindIndex(m => m.ActiveSelf));

            // The fourth character needs two videos: one shows the count and keeps it locked.
            shop.TapWhenReady("characterButton.3");
            shop.Run(0.5);
            Assert.Contains("1/2", shop.Texts);
            Assert.DoesNotContain(3, RemoteHandler.UnlockedCharacters);
            shop.TapWhenReady("characterButton.3");
            shop.Run(0.5);
            Assert.Contains(3, RemoteHandler.UnlockedCharacters);
            Assert.Equal(3, RemoteHandler.instance!.CurrentCharacterID);
            Assert.Equal(3, stage.Preview.characterList.FindIndex(m => m.ActiveSelf));
            Assert.DoesNotContain("1/2", shop.Texts);
            // Exactly one button may carry the border, the one of the character in use, so the
            // whole list of framed ids is compared.
            var frames = shop.Root.GetAllInChildren<CharacterShopButton>(true).Where(b => b.border!.ActiveSelf).Select(b => b.characterID);
            Assert.Equal([3], frames);

            // The builder is owned from the start and can be chosen again at once, then the fourth again.
            shop.TapWhenReady("characterButton.0");
            Assert.Equal(0, RemoteHandler.instance.CurrentCharacterID);
            // A single tap is enough now that the character is unlocked; the two videos are not
            // asked for again.
            shop.TapWhenReady("characterButton.3");
            shop.TapWhenReady("btnClose");
        }

        using var town = new CharactersTown(store: store);
        Assert.Equal(3, town.Worn);
    }

    /// <summary>
    /// Gives the list index of the first active model on the preview stage, which equals the
    /// character id, or -1 when no model is active.
    /// </summary>
    static int PreviewShows(CharactersTown town) =>
        town.Cameras.characterParent!.Get<CharacterUIController>()!.characterList.FindIndex(m => m.ActiveSelf);
}
