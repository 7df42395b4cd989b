/*
 * Builds a canvas that holds a corner tab and a hidden card, and adds to it the DebugPanel
 * component that carries out the buttons' actions. BuildIfWanted returns null unless the build
 * setting is on, while Build makes the panel regardless. The buttons exist before the component
 * does, so their handlers go through the local Do; the sliders get no handlers here and are handed
 * to the component instead. FoldAway also serves AdminPanelScreen, for its own tab and card.
 */
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Developer;

/// <summary>
/// The recording panel: a small tab in the corner that opens a card of camera sliders, interface, ads, palette and
/// green-screen switches and a scene loader, wired to <see cref="DebugPanel"/>. A scene carries it only when the
/// build's setting asks for it.
/// </summary>
public static class DebugPanelScreen
{
    /// <summary>The per-build setting that puts the panel in the scenes.</summary>
    public const string Setting = "game.DebugPanel";

    /// <summary>
    /// Lower than the 100 of DebugConsoleScreen, so the log strip stays above this panel when both
    /// are up.
    /// </summary>
    const int SortOrder = 90;
    const float CardWidth = 960f, CardHeight = 1580f;
    const float SliderWidth = 520f, RowHeight = 118f;
    const float SmallWidth = 280f, SmallHeight = 100f;

    /// <summary>The panel when the build asks for it, otherwise nothing; <paramref name="toggleables"/> are what its interface switch hides.</summary>
    public static SceneObject? BuildIfWanted(IReadOnlyList<SceneObject> toggleables) =>
        Fandrel.Platform.Application.Settings.GetBool(Setting) ? Build(toggleables) : null;

    public static SceneObject Build(IReadOnlyList<SceneObject> toggleables)
    {
        // Stays null until the component is added to the canvas at the end of Build. The handlers
        // capture the variable, so a later click finds the component and an earlier one is
        // ignored.
        DebugPanel? panel = null;
        void Do(Action<DebugPanel> act)
        {
            if (panel is not null) act(panel);
        }

        // The order matters in three places: the captions in names are matched to the sliders by
        // index, and the DebugPanel initialiser takes sliders[0] to sliders[4] by position. Adding
        // or moving a slider means changing all three together.
        var sliders = new[]
        {
            Kit.ValueSlider("sLeftRightPos", -2f, 2f, SliderWidth),
            Kit.ValueSlider("sLeftRightRot", -40f, 40f, SliderWidth),
            Kit.ValueSlider("sUpDownPos", -1.2f, 4f, SliderWidth),
            Kit.ValueSlider("sUpDownRot", -25f, 45f, SliderWidth),
            Kit.ValueSlider("sInOutPos", -3f, 2.5f, SliderWidth),
        };
        string[] names = ["SIDE", "TURN", "HEIGHT", "PITCH", "DISTANCE"];
        var rows = new List<SceneObject>();
        for (int i = 0; i < sliders.Length; i++)
        {
            // Each row sits 118 below the one before: row 0 is at -190 and row 4 at -190 - 4 * 118
            // = -662, which leaves room above the camera reset button at -800. Another row would
            // land at -780 and run into it.
            float y = -190 - i * RowHeight;
            rows.Add(Kit.Display($"caption.{i}", names[i], TypeSize.Caption, Palette.TextOutline, 300).At(Anchor.Top, -300, y));
            rows.Add(sliders[i].At(Anchor.Top, 150, y - 20));
        }

        // The 2 is the character limit, so scene numbers stop at 99.
        var field = Kit.TextInput("inputText", "scene no.", 300, 104, 2, multiline: false);
        var card = Kit.Panel("debugCard", CardWidth, CardHeight,
        [
            Kit.Ribbon("DEBUG", CardWidth * 0.7f).At(Anchor.Top, 0, 60),
            Kit.CloseButton("btnCloseDebug", () => { }).At(Anchor.TopRight, 10, 10),
            .. rows,
            Small("btnResetCam", "RESET CAMERA", () => Do(p => p.ResetCam()), 420).At(Anchor.Top, 0, -800),
            Small("btnToggleUi", "UI", () => Do(p => p.ToggleUi())).At(Anchor.Top, -300, -940),
            Small("btnToggleTotal", "TOTAL", () => Do(p => p.ToggleTotalPanel())).At(Anchor.Top, 0, -940),
            Small("btnToggleAds", "ADS OFF", () => Do(p => p.ToggleAds()), kind: ButtonKind.Danger).At(Anchor.Top, 300, -940),
            Small("btnPrevEnv", "< PLACE", () => Do(p => p.PrevEnv())).At(Anchor.Top, -220, -1070),
            Small("btnNextEnv", "PLACE >", () => Do(p => p.NextEnv())).At(Anchor.Top, 220, -1070),
            Small("btnGreenScreenBG", "GREEN SKY", () => Do(p => p.ToggleGreenScreenBG()), 400, ButtonKind.Primary).At(Anchor.Top, -220, -1200),
            Small("btnGreenScreenPlatform", "GREEN TRACK", () => Do(p => p.ToggleGreenScreenPlatform()), 400, ButtonKind.Primary).At(Anchor.Top, 220, -1200),
            field.At(Anchor.Top, -170, -1340),
            Small("btnLoadScene", "LOAD", () => Do(p => p.LoadLevel()), 260, ButtonKind.Primary).At(Anchor.Top, 170, -1330),
        ]).At(Anchor.Centre, 0, 40).Hidden();

        var tab = Kit.TextButton(ButtonKind.Icon, "btnDebug", "DEV", () => { }, 150, 96, TypeSize.Caption)
            .At(Anchor.TopRight, -Metrics.Margin - 75, -330);
        FoldAway(tab, card, "btnCloseDebug");

        var canvas = Kit.ScreenCanvas("debugPanel", SortOrder, tab, card);
        panel = canvas.Add(new DebugPanel
        {
            toggleables = toggleables,
            sLeftRightPos = sliders[0].Get<Slider>()!,
            sLeftRightRot = sliders[1].Get<Slider>()!,
            sUpDownPos = sliders[2].Get<Slider>()!,
            sUpDownRot = sliders[3].Get<Slider>()!,
            sInOutPos = sliders[4].Get<Slider>()!,
            inputText = field.Get<TextField>()!,
        });
        return canvas;
    }

    /// <summary>The tab opens the card in its place; the card's close button folds it back into the tab.</summary>
    internal static void FoldAway(SceneObject tab, SceneObject card, string closeButton)
    {
        // Each handler hides one object and shows the other, so one of the two is visible at a
        // time. The starting state is the caller's job: the card must be hidden and the tab shown
        // beforehand. The tab must itself carry a Button, while the card's is found by name.
        card.Part<Button>(closeButton).Clicked.Add(() =>
        {
            card.Hide();
            tab.Show();
        });
        tab.Get<Button>()!.Clicked.Add(() =>
        {
            tab.Hide();
            card.Show();
        });
    }

    /// <summary>
    /// The width comes before the kind, so a call that changes only the kind, as for btnToggleAds,
    /// has to name that argument.
    /// </summary>
    static SceneObject Small(string name, string label, Action onClick, float width = SmallWidth, ButtonKind kind = ButtonKind.Secondary) =>
        Kit.TextButton(kind, name, label, onClick, width, SmallHeight, TypeSize.Caption);
}
