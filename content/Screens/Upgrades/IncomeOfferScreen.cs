/*
 * Builds the offline-income pop-up in its starting state and returns the IncomeUpgradeOfferHandler
 * that runs it. The rewarded button's face is rearranged into two groups, one with the label and
 * video icon and one with a spinner, so the handler can switch between ready and waiting. Both
 * buttons are built with empty actions and handed to the handler as Button components.
 */
using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Upgrades;

/// <summary>
/// The offline-income offer: what the wallet earned while away, and a rewarded button that multiplies it, behind
/// a spinner until a video is ready; the plain collect appears a few seconds later. It starts hidden.
/// </summary>
public static class IncomeOfferScreen
{
    /// <summary>
    /// Centred 80 up, the panel's lower edge is at 80 - 440 = -360, which leaves 90 above the
    /// refusal button, whose top is at -450.
    /// </summary>
    const float PanelWidth = 860f, PanelHeight = 880f;

    public static IncomeUpgradeOfferHandler Build()
    {
        var ribbon = Kit.Ribbon("WHILE YOU WERE AWAY").Localised().At(Anchor.Top, 0, 50);
        var picture = Kit.Picture(Icon.Income, 200, "picture").At(Anchor.Top, 0, -110);
        var amount = Kit.Display("currentIncomeMoney", "0", TypeSize.Hero, Palette.TextOutline, 520, Palette.Gold).At(Anchor.Bottom, 40, 400);
        var coin = Kit.Picture(Icon.Coin, 96, "coin").At(Anchor.Bottom, -220, 410);
        var caption = Kit.Label("Your coins kept earning. Watch a video to multiply them!", 720, 110, "caption").Localised().At(Anchor.Bottom, 0, 250);

        var watch = Kit.RewardedButton("rewardedButton", "x3", () => { }, Metrics.PrimaryWidth, Metrics.PrimaryHeight).At(Anchor.Bottom, 0, 50);
        var face = watch.Part<Transform>("face").Owner;
        var label = watch.Part<Transform>("label").Owner;
        // First throws if the face has no direct child named "icon", so renaming that part in the
        // rewarded button breaks this screen as it is built.
        var video = face.Transform.Children.First(c => c.Owner.Name == "icon").Owner;
        var ready = Kit.Group("notLoadingPanel", 0, 0);
        ready.Fill();
        // Label and icon move under one group so that a single switch hides both. The group is
        // filled beforehand, so they are laid out against an area as large as the face.
        label.Transform.SetParent(ready.Transform, false);
        video.Transform.SetParent(ready.Transform, false);
        var spinner = Kit.Picture(Icon.Spinner, 90, "loading").At(Anchor.Centre);
        var waiting = Kit.Group("loadingPanel", 0, 0, spinner);
        waiting.Fill();
        // Until this call the moved label hangs on a group outside the button. It has to come
        // before the handler looks the label up by name through the button.
        face.Add(ready, waiting);

        var panel = Kit.Panel("panel", PanelWidth, PanelHeight, picture, coin, amount, caption, watch, ribbon).At(Anchor.Centre, 0, 80);
        var noThanks = Kit.TextButton(ButtonKind.Secondary, "noThanksBtn", "NO THANKS", () => { }, 340, 100, TypeSize.Caption).Localised()
            .At(Anchor.Centre, 0, -500);
        // Zero scale keeps the refusal out of sight while its object stays active; it has to be
        // scaled up to appear.
        noThanks.Transform.LocalScale = Vector3.Zero;

        var o = Kit.PopUp("incomeUpgradeOfferPanel", panel, noThanks);
        var group = o.Get<CanvasGroup>()!;
        // The pop-up starts fully transparent, and the handler receives this same group to fade it
        // in.
        group.Alpha = 0;
        var handler = o.Add(new IncomeUpgradeOfferHandler
        {
            canvasGroup = group,
            noThanksBtn = noThanks.Get<Button>(),
            currentIncomeMoney = amount.Get<Text>(),
            multiplierTxt = watch.Part<Text>("label"),
            rewardedButton = watch.Get<Button>(),
            loading = spinner.Get<Image>(),
            loadingPanel = waiting,
            notLoadingPanel = ready,
        });
        return handler;
    }
}
