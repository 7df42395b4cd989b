/*
 * Runs the loading screen alone, with a bare UIController in place of the full hub, and checks how
 * its bar fills and how it removes itself. The constructor sets the static state the screen reads,
 * Loading builds it on a canvas and takes a step, and Show starts the fill with an optional
 * callback. Dispose clears the static values again so that later tests do not inherit them.
 */
using Dovetta.Pellora;
using Fandrel.Content.Screens.Loading;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Ui;

public sealed class LoadingScreenTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UIController hub;

    public LoadingScreenTests()
    {
        host.Start(seed: 1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        hub = new SceneObject("hub").Add<UIController>();
        UIController.instance = hub;
        // The fill carries over from the splash in a static field, so it has to be set before the
        // screen is built.
        LoadingScreen.currentFillAmount = 0.25f;
        // The translation table is process-wide; this screen is read in English whatever an earlier test left.
        Localizations.FillTranslatedData(["Loading…"], ["Loading…"], Language.en);
    }

    public void Dispose()
    {
        UIController.instance = null;
        LoadingScreen.currentFillAmount = 0;
        RemoteConfig.GetInstance().variables.Clear();
    }

    LoadingScreen Loading()
    {
        var view = LoadingScreenView.Build();
        Kit.ScreenCanvas("canvas", 100, view);
        var loading = view.Get<LoadingScreen>()!;
        // The hub is given the screen so that the test can see this reference cleared on removal.
        hub.loadingScreen = loading;
        host.Step();
        return loading;
    }

    [Fact]
    public void A_cold_start_goes_on_from_the_splash_quarter_to_full_in_four_seconds_then_the_screen_removes_itself()
    {
        var loading = Loading();
        Assert.Equal(0.25f, loading.loadingSlider.FillAmount);
        var calls = 0;
        loading.Show(() => calls++);

        host.Run(2);
        // Half of the four seconds covers half of the remaining three quarters: 0.25 + 0.75 / 2 =
        // 0.625.
        Assert.Equal(0.625f, loading.loadingSlider.FillAmount, 2);
        Assert.Contains(UISystem.Current.VisibleTexts(), t => t.Shown == "Loading…");
        // At 3.9 s the callback must still be waiting; 0.2 s later it has run exactly once.
        host.Run(1.9);
        Assert.True(loading.Owner.Exists());
        Assert.Equal(0, calls);

        host.Run(0.2);
        Assert.Equal(1, calls);
        Assert.False(loading.Owner.Exists());
        Assert.Null(hub.loadingScreen);
        // The carried fill is reset too, so a later loading screen would not begin at a quarter.
        Assert.Equal(0f, LoadingScreen.currentFillAmount);
        Assert.Empty(UISystem.Current.VisibleTexts());
    }

    [Fact]
    public void A_longer_remote_loading_time_keeps_the_bar_up_past_the_hub_s_tap_to_start_call()
    {
        // Set before the screen is built and shown, so the fill is stretched to six seconds.
        RemoteConfig.GetInstance().variables["loading_time"] = "6";
        var loading = Loading();
        loading.Show(null);
        host.Run(4.5);
        Assert.True(loading.Owner.Exists());
        // An even fill gives 0.25 + 0.75 * 4.5 / 6, about 0.81, at this point.
        Assert.InRange(loading.loadingSlider.FillAmount, 0.8f, 0.95f);
        host.Run(1.6);
        Assert.False(loading.Owner.Exists());
    }
}
