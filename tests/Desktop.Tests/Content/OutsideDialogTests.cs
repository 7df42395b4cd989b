/*
 * Opens each dialog, consent layer and the placeholder video over the study scene and checks that
 * something legible is drawn. The window, engine and presenter are set up first, with the
 * presenter on the same window; the study then runs for one step before the named screen is
 * requested through the native controller, the consent platform or the presenter itself. Two more
 * steps follow before the frame is captured and saved. Apart from the video, each screen must put
 * a light panel over the middle.
 */
using Fandrel.Content.Screens.Outside;
using Fandrel.Platform;
using Fandrel.Platform.Outside;
using Fandrel.Standins.Consent;
using Fandrel.Standins.Native;

namespace Fandrel.Tests.Content;

/// <summary>The label's dialogs, the consent layers and the placeholder video in the real window at the phone's size.</summary>
[Collection(WindowCollection.Name)]
public sealed class OutsideDialogTests
{
    /// <summary>
    /// Several times longer than the other texts, to put the panels under strain. The terms, ccpa
    /// and vppa cases share it.
    /// </summary>
    const string LongText =
        "We care about your privacy. To keep the game free we show rewarded videos that you choose to watch, and we measure "
        + "how the game is played so that we can make it better. Our partners may use identifiers of this device to show "
        + "ads that suit you and to count where players come from. You can change your mind at any time in the privacy "
        + "settings of the game. Please read our terms of service and privacy policy before you continue; by pressing the "
        + "button below you accept them. This text is long on purpose, as the server may send a long one.";

    /// <summary>
    /// Takes the controller's callbacks and drops them, since these cases look only at what is
    /// drawn and press no button.
    /// </summary>
    sealed class NoListener : INativeControllerListener
    {
        public void FailedRequest(string json) { }
        public void DeliveredRequest(string json) { }
        public void UserConsentAction(string action) { }
        public void ShowSecondLayer() { }
        public void ReceiveCollectibleResponse(string text) { }
    }

    [Theory]
    [InlineData("terms")]
    [InlineData("settings")]
    [InlineData("ccpa")]
    [InlineData("vppa")]
    [InlineData("blocked")]
    [InlineData("forceUpdate")]
    [InlineData("offline")]
    [InlineData("collectible")]
    [InlineData("pin")]
    [InlineData("consentLayer")]
    [InlineData("consentDetails")]
    [InlineData("video")]
    public void Each_outside_screen_draws_legibly_over_the_game(string screen)
    {
        using var host = PhoneWindow.Open("Fandrel outside screens");
        var engine = new Engine(host, seed: 1);
        var presenter = new OutsidePresenter(host);
        // A new folder for each case, handed to both the controller and the consent platform, so
        // nothing stored by one case can change what another shows.
        var folder = Path.Combine(Path.GetTempPath(), "outside-shots", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var native = new DesktopNativeController(presenter, folder, "1");
        // The listener is attached before any dialog is requested.
        native.Attach(new NoListener());
        engine.Scenes.Register("study", 0, scene => KitStudy.Populate(scene, engine));
        engine.Scenes.Load("study");
        // Lets the engine run once with the study alone, so that the dialog is requested over a
        // game already under way.
        engine.Step();
        // Kept outside the switch so that its outcome can be checked after the capture; it stays
        // null for the other screens.
        PlaceholderVideo? video = null;
        // There is no default arm, so a new name in the data above needs a case here or no screen
        // is opened for it.
        switch (screen)
        {
            case "terms": native.ShowConsent("CONTENT", LongText, "Accept and play", "Privacy policy", "https://www.example.com/privacy", "Terms of service", "https://www.example.com/terms", "", ""); break;
            // Goes through the same ShowConsent call as the terms, but with a third label and
            // address, which makes this the case with three links.
            case "pin": native.ShowConsent("CONTENT", "To ask for a copy of your data, quote this PIN: 482913", "Go Back", "Privacy policy", "https://www.example.com/privacy", "Terms", "https://www.example.com/terms", "Ask for my data", "https://www.example.com/data"); break;
            // Each action becomes an entry with a title and an action name. Only the link carries
            // a payload, so the list covers entries with and without one.
            case "settings": native.ShowSettingsView("CONTENT", """{"actions":[{"title":"Privacy policy","action":"OPEN_URL","payload":"https://www.example.com/privacy"},{"title":"Personalised ads: allow","action":"PERSONALIZED_ADS_AGREE"},{"title":"Personalised ads: refuse","action":"PERSONALIZED_ADS_DECLINE"},{"title":"Ask for my data","action":"CALL_DATA_REQUEST"}]}""", false, "4f2a9c1b"); break;
            case "ccpa": native.ShowCcpaDialog("CCPA", "Do not sell my data", LongText, "Privacy policy", "https://www.example.com/privacy", "Decline", "Agree", "Back to game"); break;
            case "vppa": native.ShowVppaDialog(LongText, "I understand"); break;
            case "blocked": native.ShowBlockedDialog("Account blocked", "This account has been blocked for breaking the terms of service.", "If you think this is a mistake, write to support.", "OK"); break;
            case "forceUpdate": native.ShowForceUpdate("Update needed", "Please update your application"); break;
            case "offline": native.ShowNetworkOfflineDialog("No internet connection.\nPlease check your internet settings.", "Try Again"); break;
            case "collectible": native.ShowCollectibleDialog("A gift from the team: 500 coins to spend in the shop!", "Collect"); break;
            // Both layers need the same platform, initialised before either is shown, so the two
            // cases share the setup and part only at the last call. The callbacks are empty
            // because no choice is made.
            case "consentLayer":
            case "consentDetails":
                var consent = new LocalConsentPlatform(presenter, folder);
                consent.Initialize("", _ => { }, _ => { });
                if (screen == "consentLayer") consent.ShowFirstLayer(_ => { });
                else consent.ShowSecondLayer(_ => { });
                break;
            case "video":
                video = new PlaceholderVideo(3);
                presenter.Play(video);
                break;
        }
        // The screen was requested between steps, so the engine must run again before the capture
        // can show it.
        engine.Step();
        engine.Step();
        Assert.Empty(engine.Faults);
        var pixels = host.Capture(engine);
        // Saved before the colour check, so the picture is there to look at when that check fails.
        var shot = Shot.Save($"outside-{screen}.png", pixels);
        // A pixel is light when all three channels exceed 200, and more than 5 percent of the
        // middle area must be. The video is let off, as it is not held to having a light panel.
        Assert.True(shot.Share(0.2f, 0.3f, 0.8f, 0.6f, c => c.R > 200 && c.G > 200 && c.B > 200) > 0.05f || screen == "video", "a light panel should cover the middle");
        // A null outcome shows that the video was still running when the frame was taken, and
        // hadn't already finished or been closed.
        if (video != null) Assert.Null(video.Outcome);
    }
}
