using Fandrel.Game;

namespace Fandrel.Tests.Wallet;

/// <summary>
/// The seasonal skin offer as a player meets it: a home screen offers a challenge level, the player turns it down,
/// wins the level, and the next home screen offers the Blossom skin for a video.
/// </summary>
public sealed class SeasonalOfferTests
{
    const int Blossom = 24;

    /// <summary>A home screen at level 4 with the challenge and the seasonal offer switched on.</summary>
    static WalletScene Season(bool videos) => new(level: 3, videos: videos,
        remote: [("challenge_level_active", "true"), ("mothersdayevent_isactive", "true")]);

    /// <summary>Turns the challenge down, wins the level and waits for the seasonal offer on the next home screen.</summary>
    static void MeetTheOffer(WalletScene scene)
    {
        scene.TapWhenReady("noThanksBtn");
        Assert.False(scene.CanPress("btnGetSkin"), "the offer waits for the next home screen");
        scene.Run(0.5);
        scene.Hub.ShowLevelCompleted();
        scene.TapWhenReady("btnCollect1");
        // The reward screen shows the leaderboard's climb before the next home screen opens.
        scene.TapWhenReady("btnGetSkin", seconds: 15);
        Assert.Equal([5], scene.LevelsOf("mothersday_popup_opened"));
    }

    [Fact]
    public void A_watched_video_wears_the_blossom_skin_once_and_opens_the_special_page()
    {
        using var scene = Season(videos: true);
        SkinProgress.UnlockedSkins = [0, Blossom];
        MeetTheOffer(scene);
        scene.Run(0.5);

        Assert.Equal(Blossom, SkinController.CurrentSkin);
        Assert.Equal([0, Blossom], SkinProgress.UnlockedSkins);
        Assert.Equal(1, RemoteHandler.instance!.IsMothersDayPopUpShown);
        Assert.Equal(["rv_mothersdayskin", "rv_mothersdayskin_completed"],
            scene.Events.Where(e => e.StartsWith("rv_mothersday", StringComparison.Ordinal)));
        Assert.Equal("Tab4", scene.Hub.shopController!.menuSkins.Front!.Name);
        Assert.False(scene.Hub.mothersDayPanel!.Owner.ActiveSelf);
        Assert.All(scene.Crowd.activeCoins, c => Assert.StartsWith($"skin{Blossom}.", WalletScene.MeshOf(c)));
    }

    [Fact]
    public void A_refused_video_keeps_the_offer_and_no_thanks_ends_it_for_good()
    {
        using var scene = Season(videos: false);
        MeetTheOffer(scene);
        Assert.True(scene.CanPress("btnGetSkin"), "a refused video leaves the offer open");
        Assert.Equal(0, RemoteHandler.instance!.IsMothersDayPopUpShown);
        Assert.Contains("rv_mothersdayskin", scene.Events);
        Assert.DoesNotContain(Blossom, SkinProgress.UnlockedSkins);

        scene.TapWhenReady("nothanksButton", seconds: 3);
        scene.Run(0.5);
        Assert.False(scene.Hub.mothersDayPanel!.Owner.ActiveSelf);
        Assert.Equal(1, RemoteHandler.instance.IsMothersDayPopUpShown);
        Assert.Contains("mothersday_offer_refused", scene.Events);
        Assert.Equal(0, SkinController.CurrentSkin);

        scene.ForgetEvents();
        scene.Hub.ShowLevelCompleted();
        scene.TapWhenReady("btnCollect1");
        Assert.True(scene.WaitFor("tapToStartButton"), "the next home screen opens");
        Assert.False(scene.CanPress("btnGetSkin"));
        Assert.DoesNotContain("mothersday_popup_opened", scene.Events);
    }
}
