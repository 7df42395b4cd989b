/*
 * Builds a tab and a hidden card as two children of one object, and gives that object the
 * AdminMode component on which the buttons act. The buttons are made before the component exists,
 * so their handlers go through the local Do, which looks the component up at click time.
 * DebugPanelScreen.FoldAway wires the swap between tab and card, and VideosLabel keeps the video
 * button's caption in step with a static flag of AdminMode.
 */
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Developer;

/// <summary>
/// The testers' panel: a tab on the left edge that opens a card to add money, unlock every skin, play a chosen
/// level, skip rewarded videos and wipe the game, wired to <see cref="AdminMode"/>. It is placed under a screen
/// canvas; the scene shows it only while remote admin mode is on.
/// </summary>
public static class AdminPanelScreen
{
    const float CardWidth = 900f, CardHeight = 1240f;
    const float RowWidth = 640f, RowHeight = 112f;
    const string VideosPlay = "VIDEOS: PLAY", VideosSkip = "VIDEOS: SKIP";

    /// <summary>The panel, hidden; <paramref name="skinCells"/> are every skin cell of the shop.</summary>
    public static SceneObject Build(IReadOnlyList<SkinButton> skinCells)
    {
        // Set only near the end of Build, because AdminMode needs the field and rows made in
        // between. The handlers capture the variable and not its value, so they find the component
        // once it is there; a click before that does nothing.
        AdminMode? admin = null;
        void Do(Action<AdminMode> act)
        {
            if (admin is not null) act(admin);
        }

        var dollarPanel = Row("dollarPanel", Kit.TextButton(ButtonKind.Primary, "btnAddMoney", Localizations.Get("+ $1000"), () => Do(a => a.AddMoney()), RowWidth, RowHeight, TypeSize.Heading));
        var unlockItems = Row("unlockItems", Kit.TextButton(ButtonKind.Secondary, "btnUnlockItems", Localizations.Get("UNLOCK ALL SKINS"), () => Do(a => a.UnlockItems()), RowWidth, RowHeight, TypeSize.Heading));
        // The 5 is the character limit, so a level number has at most five digits.
        var field = Kit.TextInput("inputField", Localizations.Get("level"), 360, 112, 5, multiline: false);
        var play = Kit.TextButton(ButtonKind.Primary, "btnPlayLevel", Localizations.Get("PLAY"), () => Do(a => a.PlayLevel()), 260, RowHeight, TypeSize.Heading);
        var levelRow = Kit.Group("levelRow", RowWidth, RowHeight, field.At(Anchor.Left), play.At(Anchor.Right));
        var videos = Kit.TextButton(ButtonKind.Rewarded, "btnSkipVideos", VideosLabel(), () => { }, RowWidth, RowHeight, TypeSize.Heading);
        var videosText = videos.Part<Text>("label");
        // Attached after the button is made, because the handler needs the label found inside it.
        videos.Get<Button>()!.Clicked.Add(() => Do(a =>
        {
            // Passes true when the flag is 1 and false for any other value. The caption is worked
            // out again after the call, so it follows whatever AdControl leaves in the flag.
            a.AdControl(AdminMode.AdIsActiveForAdminMode == 1);
            videosText.Value = VideosLabel();
        }));
        var resetPanel = Row("resetPanel", Kit.TextButton(ButtonKind.Danger, "btnResetGame", Localizations.Get("RESET GAME"), () => Do(a => a.ResetAndPlayGame()), RowWidth, RowHeight, TypeSize.Heading));

        var card = Kit.Panel("adminCard", CardWidth, CardHeight,
            Kit.Ribbon(Localizations.Get("ADMIN"), CardWidth * 0.7f).At(Anchor.Top, 0, 60),
            Kit.CloseButton("btnCloseAdmin", () => { }).At(Anchor.TopRight, 10, 10),
            dollarPanel.At(Anchor.Top, 0, -170),
            unlockItems.At(Anchor.Top, 0, -330),
            Kit.Display("levelCaption", Localizations.Get("JUMP TO LEVEL"), TypeSize.Caption, Palette.TextOutline, RowWidth).At(Anchor.Top, 0, -480),
            levelRow.At(Anchor.Top, 0, -550),
            videos.At(Anchor.Top, 0, -730),
            resetPanel.At(Anchor.Top, 0, -900)).At(Anchor.Centre, 0, 60).Hidden();

        var tab = Kit.TextButton(ButtonKind.Danger, "btnAdmin", Localizations.Get("ADMIN"), () => { }, 190, 96, TypeSize.Caption)
            .At(Anchor.Left, Metrics.Margin + 95, 380);
        // The close button is looked up in the card by this name, so it must match the one given
        // to Kit.CloseButton above.
        DebugPanelScreen.FoldAway(tab, card, "btnCloseAdmin");

        var o = new SceneObject("adminMode");
        o.Fill();
        o.Add(tab, card);
        admin = o.Add(new AdminMode
        {
            inputField = field.Get<TextField>()!,
            listOfAllSkinButton = skinCells,
            unlockItems = unlockItems,
            dollarPanel = dollarPanel,
            resetPanel = resetPanel,
        });
        return o;
    }

    /// <summary>
    /// AdminMode receives these groups, not the buttons inside them, as its dollarPanel,
    /// unlockItems and resetPanel.
    /// </summary>
    static SceneObject Row(string name, SceneObject button) => Kit.Group(name, RowWidth, RowHeight, button.At(Anchor.Centre));

    /// <summary>
    /// A flag of 1 gives "VIDEOS: SKIP"; any other value gives "VIDEOS: PLAY".
    /// </summary>
    static string VideosLabel() => Localizations.Get(AdminMode.AdIsActiveForAdminMode == 1 ? VideosSkip : VideosPlay);
}
