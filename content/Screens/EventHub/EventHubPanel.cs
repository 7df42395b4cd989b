/*
 * Builds the hub around six stage cells and returns in Pieces the parts that a caller may redress
 * for another event. Build calls Cell once per stage and files the results in parallel lists, so
 * index i means the same stage in each of them. Everything is first dressed from event record 0.
 * Each cell carries its own SuperBowlPanel, while one SuperBowlScrollHandler on the whole panel
 * holds the cells and the scroll view. The panel is returned hidden and clear, with its back
 * button hidden separately.
 */
using System.Globalization;
using Fandrel.Content.Art;
using Fandrel.Content.Events.Records;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.EventHub;

/// <summary>
/// The special event's hub: a row of six stage cells to swipe through, each with its picture, name, stars and the
/// way in (a video, a level lock or a plain lock). It starts hidden and clear.
/// </summary>
public static class EventHubPanel
{
    /// <summary>
    /// Cell indexes the record's scroll pictures and stage names by stage, so record 0 needs at
    /// least this many of both.
    /// </summary>
    const int Stages = 6;
    const float CellWidth = 660f, CellHeight = 1120f, CellSpacing = 720f, ViewHeight = 1180f, ViewY = -40f;
    const float PictureWidth = 560f, PictureHeight = 466f, BobLow = -10f, BobHigh = 10f, BobSeconds = 1.2f;
    const float StarSize = 84f, StarGap = 92f, MarkSize = 150f, FrameSize = 96f;
    const float PlayWidth = 460f, PlayHeight = 150f, LockRoom = 120f;

    /// <summary>The hints of each event under a stage's stars, by event number.</summary>
    static readonly string[] Hints =
    [
        "Carry the money past the defenders and kick it between the posts!",
        "Bounce over the pads and shoot the ball through the hoops!",
        "Ride the waves, dive under the sea and land the ball on the beacon!",
        "Sneak past the ghouls and toss the ball into the cauldrons!",
    ];

    /// <summary>The panel and the pieces of it the hub dresses.</summary>
    public sealed record Pieces(
        CanvasGroup Panel, SceneObject BackButton, Image Indicator, IReadOnlyList<Image> IndicatorFrames,
        IReadOnlyList<Image> Pictures, IReadOnlyList<Text> Names, IReadOnlyList<StageStarController> Stars, IReadOnlyList<UIRect> Marks);

    public static Pieces Build(Action back)
    {
        var records = EventRecords.All;
        var content = Kit.Group("content", CellWidth, CellHeight).At(Anchor.Centre);
        var cells = new List<SuperBowlPanel>();
        var frames = new List<Image>();
        var pictures = new List<Image>();
        var names = new List<Text>();
        var stars = new List<StageStarController>();
        var marks = new List<UIRect>();
        for (int i = 0; i < Stages; i++)
        {
            var (cell, pieces) = Cell(i, records);
            content.Add(cell.Owner);
            cells.Add(cell);
            frames.Add(pieces.Frame);
            pictures.Add(pieces.Picture);
            names.Add(pieces.Name);
            stars.Add(pieces.Stars);
            marks.Add(pieces.Mark);
        }
        var viewport = Kit.Group("scrollView", 1080, ViewHeight).At(Anchor.Centre, 0, ViewY);
        viewport.Add(content);
        // The cells get no position here. A step of 720 with cells 660 wide leaves 60 between
        // neighbours.
        var view = viewport.Add(new SnapScrollView { Content = content.Transform, Horizontal = true, Spacing = CellSpacing });
        // This clear image gives the viewport a touch surface, so a swipe can also start in the
        // gaps between cells.
        var hit = viewport.Add<Image>();
        hit.Color = Color.Clear;

        var swipe = Kit.Group("swipeHint", 700, 90).At(Anchor.Bottom, 0, 150);
        var indicator = Kit.Picture("_customEventScrollIndicatorImage", records[0].scrollIndicatorSprite, 64, 64).At(Anchor.Left, 40, 0);
        swipe.Add(indicator, Kit.Display("swipeWord", "SWIPE TO SEE EVERY STAGE", TypeSize.Caption, Palette.TextOutline, 580).Localised().At(Anchor.Right, -20, 0));

        var backButton = Kit.IconButton("eventPanelBackButton", Icon.ArrowPlain, back).At(Anchor.TopLeft, Metrics.Margin + 58, -Metrics.Margin - 70);
        // Closing puts the back button away too: it belongs to a visit from the all-events panel.
        var close = Kit.CloseButton("closeSuperBowlPanel", () =>
        {
            // Runs even when UIController.instance is null; only the close call is skipped then.
            backButton.Hide();
            UIController.instance?.CloseSuperBowlPanel();
        }).At(Anchor.TopRight, -Metrics.Margin - 46, -Metrics.Margin - 60);
        backButton.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90);
        backButton.Hide();

        // The backdrop takes the touches the panel's own controls do not, so nothing of the home screen behind opens.
        var backdrop = Kit.Backdrop("backdrop", Palette.Violet, Palette.VioletDark);
        backdrop.Get<Image>()!.HitTarget = true;
        // Later children lie over earlier ones, so the backdrop must stay first, and the close and
        // back buttons come after the viewport, whose touch surface could otherwise cover them.
        var panel = Kit.Overlay("superBowlCanvasGroup",
            backdrop,
            Kit.Picture("rays", EventPictures.Sunburst(), 1080, 1920).At(Anchor.Centre),
            Kit.Ribbon("SPECIAL EVENT").Localised().At(Anchor.Top, 0, -110),
            viewport, swipe, close, backButton);
        // The first list holds all six cells, but listOfAllPanels leaves out stage 0, so its
        // indexes run one behind: entry 0 is stage 1 and entry 4 is stage 5.
        panel.Add(new SuperBowlScrollHandler { listOfAllSuperBowlPictures = cells, listOfAllPanels = cells.Skip(1).ToList(), scrollView = view });
        var group = panel.Get<CanvasGroup>()!;
        // Showing the panel is not enough to make it visible; the alpha has to be raised as well.
        group.Alpha = 0;
        panel.Hide();
        return new Pieces(group, backButton, indicator.Get<Image>()!, frames, pictures, names, stars, marks);
    }

    sealed record CellPieces(Image Frame, Image Picture, Text Name, StageStarController Stars, UIRect Mark);

    /// <summary>
    /// Makes one stage's cell. The zero-based stage picks the picture and name from record 0 and
    /// becomes the panel's levelId; the number on show is one higher.
    /// </summary>
    static (SuperBowlPanel Cell, CellPieces Pieces) Cell(int stage, IReadOnlyList<CustomEventData> records)
    {
        var record = records[0];
        string number = (stage + 1).ToString(CultureInfo.InvariantCulture);
        var cell = Kit.Group("cell." + stage, CellWidth, CellHeight);
        var back = Kit.Picture("levelFrameBackgroundImage", record.gameEventLevelFrameSprite, CellWidth, CellHeight).At(Anchor.Centre);

        // The mat is 40 larger than the picture each way, so a border of 20 shows on every side.
        var mat = Kit.Picture("levelFrameImage", record.gameEventLevelFrameSprite, PictureWidth + 40, PictureHeight + 40).At(Anchor.Top, 0, -90);
        // The holder is as tall as the mat, 506 against the picture's 466, which leaves 20 above
        // and below. The bob runs from -10 to 10 about the holder's centre, so the picture keeps
        // at least 10 of that to spare.
        var pictureHolder = Kit.Group("picture", PictureWidth, PictureHeight + 40).At(Anchor.Top, 0, -90);
        var picture = Kit.Picture("_customEventScrollImages", record.scrollContentSprites[stage], PictureWidth, PictureHeight).At(Anchor.Centre, 0, 0);
        pictureHolder.Add(picture);
        picture.Rect().Set(Anchor.Centre, new(PictureWidth, PictureHeight), new(0, 0));
        var bob = pictureHolder.Add(new SuperBowlPicture { image = picture.Rect(), minY = BobLow, maxy = BobHigh, speed = BobSeconds });

        var ring = Kit.Picture("indicatorFrame", record.scrollIndicatorFrameSprite, FrameSize, FrameSize).At(Anchor.TopLeft, 70, -60);
        ring.Add(Kit.Display("stageNumber", number, TypeSize.Heading, Palette.TextOutline, FrameSize).At(Anchor.Centre, 0, 4));

        var name = Kit.Display("levelNameTxt", record.customEventStageNameStrings[stage], TypeSize.Title, Palette.TextOutline, CellWidth - 80, record.eventNameColor)
            .At(Anchor.Centre, 0, -40);

        var starRow = Kit.Group("stars", StarGap * 5, StarSize).At(Anchor.Centre, 0, -140);
        // These names run opposite to the sprites. The list called empty collects the upper
        // images, which have the filled sprite, and goes to _emptyStars; the one called filled
        // collects the lower images, which have the empty sprite, and goes to _backgroundStars.
        // Keep the pairing when editing the loop.
        var empty = new List<Image>();
        var filled = new List<Image>();
        for (int k = 0; k < 5; k++)
        {
            // Centres five stars on the row: k = 0 gives -184, k = 2 gives 0 and k = 4 gives 184.
            float x = (k - 2) * StarGap;
            var under = Kit.Picture("star.back." + k, record.eventStarEmptySprite, StarSize, StarSize).At(Anchor.Centre, x, 0);
            var over = Kit.Picture("star." + k, record.eventStarFilledSprite, StarSize, StarSize).At(Anchor.Centre, x, 0);
            var overImage = over.Get<Image>()!;
            // The filled star starts with none of its width drawn, so the empty one beneath shows
            // through. Raising FillAmount uncovers it sideways, and 0.5 would show half a star.
            overImage.FillMethod = FillMethod.Horizontal;
            overImage.FillAmount = 0;
            starRow.Add(under, over);
            empty.Add(overImage);
            filled.Add(under.Get<Image>()!);
        }
        var stars = starRow.Add(new StageStarController { _emptyStars = empty, _backgroundStars = filled });

        // Each cell gets the hints of all events, stacked on one spot, and SuperBowlPanel receives
        // them in event order. The order of Hints must therefore match that of the event records.
        var info = Hints.Select((hint, e) => Kit.Label(hint, CellWidth - 100, 130, "info." + e, TypeSize.Caption, Palette.White).Localised().At(Anchor.Centre, 0, -260)).ToList();

        // The click does nothing here; the button is handed to SuperBowlPanel as rewardedButton.
        // Its two captions, "PLAY" and "0/1", share one place and are handed over separately.
        var play = Kit.PictureButton("rewardedButton", record.gameEventPlayButtonSprite, PlayWidth, PlayHeight, () => { }).At(Anchor.Bottom, 0, 80);
        Kit.IconImage(play, Icon.Video, PlayHeight * 0.42f).Owner.At(Anchor.Left, 70, 6);
        var one = Kit.Display("oneRewardedTxt", "PLAY", TypeSize.Button, Palette.TextOutline, PlayWidth - 160).Localised().At(Anchor.Centre, 36, 6);
        var many = Kit.Display("notOneRewardedTxt", "0/1", TypeSize.Button, Palette.TextOutline, PlayWidth - 160).At(Anchor.Centre, 36, 6);
        play.Add(one, many);

        var levelLock = Kit.Pill("lockedButton", "", ButtonKind.Secondary, PlayWidth, PlayHeight * 0.7f).At(Anchor.Bottom, 0, 100);
        var lockText = levelLock.GetInChildren<Text>()!;
        lockText.Value = "LEVEL " + number;
        Kit.IconImage(levelLock, Icon.Lock, PlayHeight * 0.46f).Owner.At(Anchor.Left, 40, 0);
        // The lock icon starts at 40 and is 150 * 0.46 = 69 wide, so it ends near 109; the inset
        // of 120 keeps the words clear of it.
        lockText.Owner.Fill(LockRoom, 4, 30, 4);

        // A dark cover, 12 short of the cell's edge on each side, for a stage that cannot be
        // entered yet.
        var veil = Kit.Group("onlyLockedBtn", CellWidth - 24, CellHeight - 24).At(Anchor.Centre);
        var veilImage = veil.Add<Image>();
        veilImage.Color = Palette.VioletDark.WithAlpha(0.72f);
        veilImage.CornerRadius = 40;
        veil.Add(Kit.Picture(Icon.Lock, 220, "lock").At(Anchor.Centre, 0, 250),
            Kit.Display("lockedWord", "WIN THE STAGE BEFORE", TypeSize.Body, Palette.TextOutline, CellWidth - 100).Localised().At(Anchor.Centre, 0, -150));
        veil.Hide();

        var mark = Kit.Picture("completedImage", record.gameEventCompletedSprite, MarkSize, MarkSize).At(Anchor.Centre, CellWidth / 2 - 110, 253);
        mark.Hide();

        // The order sets what covers what: the frame lies at the back, the veil comes after the
        // play button and level lock so that it dims them, and the completed mark stays on top.
        cell.Add([back, mat, pictureHolder, ring, name, starRow, .. info, play, levelLock, veil, mark]);
        levelLock.Hide();
        // The panel gets every event record, although the cell is dressed from the first, together
        // with the parts that differ between events and between locked and open stages.
        var panel = cell.Add(new SuperBowlPanel
        {
            levelId = stage,
            rewardedButton = play.Get<Button>(),
            lockedButton = levelLock,
            onlyLockedBtn = veil,
            txt = lockText,
            notOneRewardedTxt = many.Get<Text>(),
            oneRewardedTxt = one,
            levelNameTxt = name.Get<Text>(),
            completedImage = mark.Get<Image>(),
            levelFrameImage = mat.Get<Image>(),
            levelFrameBackgroundImage = back.Get<Image>(),
            playButtonImage = play.Get<Image>(),
            superBowlPicture = bob,
            _customGameEventDataArray = records,
            _infoTextObjects = info,
        });
        return (panel, new CellPieces(ring.Get<Image>()!, picture.Get<Image>()!, name.Get<Text>()!, stars, mark.Rect()));
    }
}
