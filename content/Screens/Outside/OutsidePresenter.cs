/*
 * Builds dialogs and the video card on one shared canvas that is made on first use and survives
 * scene loads. Show sizes a dialog's footer first, gives the body what is left, and returns a
 * handle that closes the pop-up or tells whether it still exists. Play returns nothing, because a
 * per-frame component on the card advances the video and destroys the card once there is an
 * outcome. Links pass a scheme check before the injected opener gets them.
 */
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Platform;
using Fandrel.Platform.Outside;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Outside;

/// <summary>
/// Shows the outside world's dialogs, consent layers and the placeholder video in the game's own UI, above every
/// screen and across scene loads. Long server texts wrap and shrink to fit their panel; only http and https links
/// are offered, and they open outside the game.
/// </summary>
public sealed class OutsidePresenter(ILinkOpener links) : IDialogPresenter
{
    const int SortOrder = 1000;
    const float PanelHeight = 1380f;
    const float BodyWidth = Metrics.PanelWidth - 2 * Metrics.PanelPadding;
    /// <summary>
    /// Heights count from the panel's centre, so the 1380 high panel runs from -690 to 690 and the
    /// title sits at 580.
    /// </summary>
    const float TitleY = PanelHeight / 2 - 110f;
    const float BodyTop = PanelHeight / 2 - 190f;
    const float ButtonRowHeight = Metrics.SecondaryHeight + Metrics.Gap;
    const float LinkHeight = 104f;
    const float MaxButtonsHeight = 1040f;
    const int ShortList = 4;

    SceneObject? layer;

    public IDialogHandle Show(Dialog dialog)
    {
        var popUp = DialogView(dialog);
        popUp.Transform.SetParent(Layer().Transform, false);
        return new Handle(popUp);
    }

    public void Play(PlaceholderVideo video)
    {
        var view = VideoView(video);
        view.Transform.SetParent(Layer().Transform, false);
    }

    SceneObject Layer()
    {
        // The field can still hold a destroyed canvas, so existence is tested rather than null,
        // and a new canvas replaces one that is gone.
        if (layer.Exists()) return layer;
        layer = Kit.ScreenCanvas("outsideLayer", SortOrder);
        layer.KeepAcrossLoads();
        return layer;
    }

    SceneObject DialogView(Dialog dialog)
    {
        var buttons = dialog.Buttons;
        var linkRows = dialog.Links.Count;
        var buttonRows = buttons.Count;
        // Button rows share at most 1040 units, so ten of them get no more than 104 each; Max
        // keeps the divisor at one when there are no buttons.
        var rowHeight = Math.Min(ButtonRowHeight, MaxButtonsHeight / Math.Max(1, buttonRows));
        // Up to four buttons highlight the first; a longer list highlights its last, so index 4 of
        // five.
        var primary = buttons.Count > ShortList ? buttons.Count - 1 : 0;
        var footer = Metrics.PanelPadding + buttonRows * rowHeight + linkRows * LinkHeight + (dialog.Note.Length > 0 ? 150f : 0);
        // A footer of 600 ends at -90, which leaves the body 500 + 90 = 590, less the gap.
        var bodyHeight = BodyTop - (-PanelHeight / 2 + footer) - Metrics.Gap;
        var panel = Kit.Panel("panel", Metrics.PanelWidth, PanelHeight,
            Kit.Heading(dialog.Title.Length > 0 ? dialog.Title : " ", "title", BodyWidth).At(Anchor.Centre, y: TitleY),
            (dialog.Busy
                ? Kit.Heading("Loading…", "loading", BodyWidth)
                : Kit.Label(dialog.Body, BodyWidth, bodyHeight, "body")).At(Anchor.Centre, y: BodyTop - bodyHeight / 2));
        // Holds the top edge of the next row and moves down through note, links and buttons; each
        // step must match the share counted in footer, or the rows leave their reserved space.
        var y = -PanelHeight / 2 + footer;
        if (dialog.Note.Length > 0)
        {
            Kit.Label(dialog.Note, BodyWidth, 130f, "note", TypeSize.Caption, Palette.RedDark).At(Anchor.Centre, y: y - 75f).Transform.SetParent(panel.Transform, false);
            y -= 150f;
        }
        foreach (var link in dialog.Links)
        {
            var url = link.Url;
            Kit.TextButton(ButtonKind.Icon, "link." + link.Text, link.Text, () => OpenLink(url), BodyWidth * 0.7f, LinkHeight - 16, TypeSize.Caption)
                .At(Anchor.Centre, y: y - LinkHeight / 2).Transform.SetParent(panel.Transform, false);
            y -= LinkHeight;
        }
        // Press captures the variable rather than its value, so the buttons can be built before
        // the pop-up that holds them.
        SceneObject? popUp = null;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            void Press()
            {
                // The pop-up is destroyed before the callback runs, so a dialog opened by that
                // callback comes after this one has been dismissed.
                if (button.Closes) popUp?.Destroy();
                button.Pressed();
            }
            var widget = Kit.TextButton(i == primary ? ButtonKind.Primary : ButtonKind.Secondary, button.Name, button.Text, Press,
                BodyWidth * 0.8f, rowHeight - Metrics.Gap, rowHeight < ButtonRowHeight ? TypeSize.Body : TypeSize.Heading);
            widget.At(Anchor.Centre, y: y - rowHeight / 2).Transform.SetParent(panel.Transform, false);
            y -= rowHeight;
        }
        popUp = Kit.PopUp(dialog.Name, panel.At(Anchor.Centre));
        return popUp;
    }

    void OpenLink(string url)
    {
        // Relative addresses and other schemes, such as mailto, end here silently and nothing
        // opens.
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            links.Open(uri.AbsoluteUri);
    }

    static SceneObject VideoView(PlaceholderVideo video)
    {
        var countdown = Kit.Hero(Seconds(video.Seconds), "countdown");
        var view = Kit.Overlay("placeholderVideo");
        var screen = new SceneObject("screen");
        screen.Transform.SetParent(view.Transform, false);
        screen.Fill();
        var backdrop = screen.Add<Image>();
        backdrop.Color = Palette.White;
        var gradient = screen.Add<Gradient>();
        gradient.From = VideoBackdropTop;
        gradient.To = VideoBackdrop;
        gradient.Angle = -90;
        view.Add(
            Kit.Pill("adMark", "AD PLACEHOLDER", ButtonKind.Rewarded, 420f).At(Anchor.Centre, y: 560),
            Kit.Title("REWARDED VIDEO").At(Anchor.Centre, y: 420),
            Kit.Picture(Art.Icon.Video, 300f, "videoMark").At(Anchor.Centre, y: -420),
            Kit.Label("This card stands in for a rewarded video. Watch it to the end for the reward, or close it early for none.",
                Metrics.PanelWidth, 260, "about", TypeSize.Body, Palette.White).At(Anchor.Centre, y: 160),
            countdown.At(Anchor.Centre, y: -120),
            Kit.CloseButton("btnCloseVideo", video.CloseEarly).At(Anchor.TopRight, -Metrics.Margin - Metrics.CloseSize / 2, -Metrics.Margin - Metrics.CloseSize / 2 - 60));
        // The close button only tells the video; this component removes the card on the frame
        // where it finds an outcome, and fails the video if the card is destroyed without one.
        view.Add(new PlaceholderVideoView { video = video, countdown = countdown.Get<Text>()! });
        return view;
    }

    static readonly Color VideoBackdrop = new(0.06f, 0.04f, 0.16f);
    static readonly Color VideoBackdropTop = new(0.22f, 0.12f, 0.50f);

    /// <summary>
    /// Rounds up, so 0.2 seconds left still reads 1, and PlaceholderVideoView formats each frame
    /// the same way as the first value.
    /// </summary>
    internal static string Seconds(double remaining) => Math.Ceiling(remaining).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Asks the pop-up itself, so a dialog closed by its own button also reads as closed here, and
    /// a second Close does nothing.
    /// </summary>
    sealed class Handle(SceneObject popUp) : IDialogHandle
    {
        public bool IsOpen => popUp.Exists();

        public void Close()
        {
            if (popUp.Exists()) popUp.Destroy();
        }
    }
}
