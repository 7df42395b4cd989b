/*
 * Builds the slot machine's panel and returns the SlotMachineUI that runs it. Build fills a
 * looping vertical reel with eight prizes made by Item, sets it behind a masked window in the
 * cabinet, and adds the spin panel and the claim card. The scroller sits on the window beside the
 * scroll view and refers to the UI, which refers back to it, so the UI is created first. The claim
 * card is hidden separately from the panel, so showing the panel does not show the card.
 */
using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Skins;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.SlotMachine;

/// <summary>
/// The slot panel over the paused run: a cabinet with a reel of the eight prizes behind its window, the spin
/// button for a video and a late no-thanks; when the reel stops, the claim card shows what was won. It starts hidden.
/// </summary>
public static class SlotMachinePanel
{
    const float CabinetWidth = 820f, CabinetHeight = 900f, WindowWidth = 560f, WindowHeight = 520f;
    const float ItemSize = 250f, ItemSpacing = 310f;
    /// <summary>The skins standing for each rarity on the reel.</summary>
    static readonly int[] RaritySkins = [14, 7, 2, 27];
    /// <summary>
    /// Paired by position with RaritySkins, and the reel's loop reads exactly four of each, so both
    /// must change together. The skins chosen come from the cool, sweet, epic and special pages of
    /// the shop, in that order.
    /// </summary>
    static readonly string[] RarityNames = ["COOL SKIN", "SWEET SKIN", "EPIC SKIN", "EXCLUSIVE SKIN"];
    static readonly Color Cabinet = new(0.86f, 0.12f, 0.30f), CabinetDark = new(0.52f, 0.04f, 0.18f);

    public static SlotMachineUI Build()
    {
        // One coin and one cash sprite serve the reel's items and the claim card alike, the latter
        // through moneyRewardImages.
        var coinSprite = new Sprite(Icons.Texture(Icon.Coin, 256));
        var cashSprite = new Sprite(Icons.Texture(Icon.Cash, 256));

        var reelContent = Kit.Group("items", WindowWidth, WindowHeight).At(Anchor.Centre);
        // The order of adding fixes the reel: skins at 0 to 3, then coins at 4 and 5, cash at 6
        // and 7.
        for (int i = 0; i < 4; i++)
            reelContent.Add(Item("item." + i, new Sprite(SkinPicture.Texture(SkinDesigns.All[RaritySkins[i]])), RarityNames[i], true));
        // The amounts on these four items are only label text. This method passes no amount to
        // SlotMachineUI, so editing a label changes what the player reads and not what is paid.
        reelContent.Add(Item("item.4", coinSprite, "+30"));
        reelContent.Add(Item("item.5", coinSprite, "+15"));
        reelContent.Add(Item("item.6", cashSprite, "3000"));
        reelContent.Add(Item("item.7", cashSprite, "1500"));

        var window = Kit.Group("reel", WindowWidth, WindowHeight).At(Anchor.Centre, 0, 40);
        var glass = window.Add<Image>();
        glass.Color = Palette.Card;
        glass.CornerRadius = 40;
        var glassShade = window.Add<Gradient>();
        glassShade.From = Palette.CardShade;
        glassShade.To = Palette.White;
        // Cuts the reel off at the window's edge. The pointer is added to the cabinet instead, so
        // the mask does not clip it.
        window.Add<Mask>();
        window.Add(reelContent);
        // Dragging is off so that the player cannot pull the reel to a prize; the scroller
        // attached at the end gets this view to move it.
        var view = window.Add(new SnapScrollView
        {
            Content = reelContent.Transform,
            Horizontal = false,
            Spacing = ItemSpacing,
            Loop = true,
            DragEnabled = false,
        });
        var pointer = Kit.Picture(Icon.ArrowUp, 90, "pointer").At(Anchor.Right, 40, 40);
        // A quarter turn makes the upward arrow point sideways at the reel.
        pointer.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var cabinet = Kit.Group("cabinet", CabinetWidth, CabinetHeight).At(Anchor.Centre, 0, 120);
        var body = cabinet.Add<Image>();
        body.Color = Cabinet;
        body.CornerRadius = Metrics.PanelRadius;
        var bodyShade = cabinet.Add<Gradient>();
        bodyShade.From = Palette.RedLight;
        bodyShade.To = CabinetDark;
        var marquee = Kit.Ribbon("LUCKY SPIN", CabinetWidth - 80).Localised().At(Anchor.Top, 0, 60);
        var lights = Kit.Group("lights", CabinetWidth - 60, 40).At(Anchor.Bottom, 0, 30);
        // Nine stars stand (820 - 100) / 8 = 90 apart. The last starts at 720 and, being 40 wide,
        // ends at 760, exactly the row's width.
        for (int i = 0; i < 9; i++)
            lights.Add(Kit.Picture(Icon.Star, 40, "light." + i).At(Anchor.Left, i * (CabinetWidth - 100) / 8f, 0));
        cabinet.Add(window, pointer, marquee, lights);

        var spin = Kit.RewardedButton("spinButton", "SPIN", () => { }, Metrics.PrimaryWidth, Metrics.PrimaryHeight).Localised().At(Anchor.Bottom, 0, 300);
        var noThanks = Kit.TextButton(ButtonKind.Secondary, "noThanksButton", "NO THANKS", () => { }, 340, 100, TypeSize.Caption).Localised().At(Anchor.Bottom, 0, 150);
        var spinPanel = Kit.Group("spinPanel", 1080, 480, spin, noThanks).At(Anchor.Bottom, 0, 0);

        var rewardPicture = Kit.Group("rewardImage", 280, 280).At(Anchor.Top, 0, -40);
        // Left without a sprite, as the name below is left empty: both are handed to the UI, which
        // knows the prize only after a spin.
        var rewardImage = rewardPicture.Add<Image>();
        rewardImage.PreserveAspect = true;
        rewardImage.HitTarget = false;
        var rewardName = Kit.Display("rewardName", "", TypeSize.Hero, Palette.TextOutline, 700, Palette.Gold).At(Anchor.Top, 0, -330);
        var claim = Kit.PrimaryButton("claimButton", "CLAIM", () => { }).Localised().At(Anchor.Bottom, 0, 40);
        var card = Kit.Panel("claimCard", 760, 720, Kit.Display("caption", "YOU WON!", TypeSize.Title, Palette.TextOutline, 600).Localised().At(Anchor.Top, 0, -10),
            rewardPicture, rewardName, claim).At(Anchor.Centre, 0, -60);
        var claimPanel = Kit.PopUp("claimPanel", card);

        // The claim panel is listed last so that it lies over the cabinet and the spin panel.
        var o = Kit.Overlay("slotMachineUI", cabinet, spinPanel, claimPanel);
        var catcher = o.Add<Image>();
        // A light tint, so the paused run still shows through. Unlike the prize pictures, this
        // image does not turn its HitTarget off.
        catcher.Color = Palette.Scrim.WithAlpha(0.35f);
        var ui = new SlotMachineUI
        {
            noThanksButton = noThanks.Get<Button>(),
            spinButton = spin.Get<Button>(),
            spinPanel = spinPanel,
            claimPanel = claimPanel,
            rewardImage = rewardImage,
            moneyRewardImages = [coinSprite, cashSprite],
            rewardName = rewardName.Get<Text>(),
            claimButton = claim.Get<Button>(),
        };
        o.Add(ui);
        // Closes the circle between the two scripts; it has to follow the creation of ui, which
        // the scroller takes as its panel.
        ui.scroller = window.Add(new SlotMachineScroller { scrollView = view, panel = ui });
        claimPanel.Hide();
        o.Hide();
        return ui;
    }

    /// <summary>
    /// Makes one prize for the reel, a picture above its label. The words flag marks labels that
    /// need translating, such as "EPIC SKIN"; amounts such as "+30" are shown as they are.
    /// </summary>
    static SceneObject Item(string name, Sprite picture, string label, bool words = false)
    {
        var o = Kit.Group(name, ItemSize, ItemSize);
        var image = Kit.Group("picture", ItemSize * 0.66f, ItemSize * 0.66f).At(Anchor.Top, 0, 0);
        var i = image.Add<Image>();
        i.Sprite = picture;
        i.PreserveAspect = true;
        i.HitTarget = false;
        // The label is 250 + 120 = 370 wide, broader than the item itself, to give the longer skin
        // names room.
        var text = Kit.Display("label", label, TypeSize.Caption, Palette.TextOutline, ItemSize + 120, Palette.White).At(Anchor.Bottom, 0, 0);
        o.Add(image, words ? text.Localised() : text);
        return o;
    }
}
