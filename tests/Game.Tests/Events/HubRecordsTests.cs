/*
 * Checks the event records as data, without starting a scene. The two theories take each index in
 * Events and look at one record: its pictures are drawn from their SVG text, and its texts and
 * reward skin are looked up in the translation sheet and the skin list. The last test compares the
 * records with each other, because they must not share keys.
 */
using Fandrel.Content.Events.Records;
using Fandrel.Content.Localisation;
using Fandrel.Content.Skins;
using Fandrel.Game;
using Fandrel.Platform.UI;
using SkiaSharp;

namespace Fandrel.Tests.Events;

public class HubRecordsTests
{
    /// <summary>
    /// Indexes into EventRecords.All. A new record needs its index here before the theories reach
    /// it.
    /// </summary>
    public static TheoryData<int> Events => [0, 1, 2, 3];

    /// <summary>
    /// The stage pictures are spread in after the single sprites. A sprite property added to the
    /// record is only checked once it is listed here.
    /// </summary>
    static IEnumerable<Sprite> Pictures(CustomEventData r) =>
    [
        r.gameEventButtomSprite, r.gameEventBackgroundSprite, r.gameEventCompletedSprite, r.gameEventCloseCrossSprite,
        r.gameEventLevelFrameSprite, r.gameEventPlayButtonSprite, r.scrollIndicatorSprite, r.scrollIndicatorFrameSprite,
        r.popupSprite, r.popupMaskBackground, r.popupBackground, r.eventStarEmptySprite, r.eventStarFilledSprite,
        .. r.scrollContentSprites,
    ];

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_picture_of_an_event_draws_a_visible_picture(int index)
    {
        foreach (var sprite in Pictures(EventRecords.All[index]))
        {
            var texture = sprite.Texture;
            using var svg = new Svg.Skia.SKSvg();
            using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(texture.Svg!));
            var picture = svg.Load(stream);
            Assert.NotNull(picture);
            using var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(bitmap))
            {
                // Starting fully transparent means that any alpha found later was drawn by the
                // picture.
                canvas.Clear(SKColors.Transparent);
                canvas.DrawPicture(picture);
            }
            // Looks at every fourth pixel in both directions and counts those more than half
            // opaque. A 200 by 100 texture gives 50 * 25 = 1250 samples, so more than 125 must be
            // covered.
            int covered = 0, step = 4;
            for (var y = 0; y < texture.Height; y += step)
                for (var x = 0; x < texture.Width; x += step)
                    if (bitmap.GetPixel(x, y).Alpha > 128) covered++;
            int samples = (texture.Width / step) * (texture.Height / step);
            Assert.True(covered > samples / 10, $"{texture.Name} is nearly empty ({covered} of {samples})");
        }
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void A_record_has_six_named_stages_its_texts_in_the_sheet_and_a_special_skin(int index)
    {
        var record = EventRecords.All[index];
        Assert.Equal(6, record.customEventStageNameStrings.Count);
        Assert.Equal(6, record.scrollContentSprites.Count);
        Assert.NotEmpty(record.customEventBasketFloatingTextStrings);
        var sheet = TranslationSheet.Data.Sheet1.Select(r => r.en).ToHashSet();
        foreach (var text in record.customEventStageNameStrings.Concat(record.customEventBasketFloatingTextStrings).Append(record.popupTitle).Append(record.eventFirstText).Append(record.eventLastText))
            Assert.Contains(text, sheet);
        // Fails on a missing skin and also on two skins with the same id.
        var skin = Assert.Single(SkinDesigns.All, s => s.Id == record.skinRewardID);
        Assert.Equal(SkinType.special, skin.Type);
    }

    [Fact]
    public void The_events_keep_apart_in_their_keys_and_basketball_keeps_its_stored_name()
    {
        var records = EventRecords.All;
        // Wins are stored under the event name, so a changed name would lose those already saved.
        Assert.Equal("NBA_Event", records[1].eventName);
        // Each selector must give four different texts; two records sharing one would leave three.
        foreach (var key in new Func<CustomEventData, string>[] { r => r.eventName, r => r.rwCounterPrefKey, r => r.rwRemoteString, r => r.rwEvent, r => r.failedEvent, r => r.customEventButtonFirstAppearLevelRemoteString })
            Assert.Equal(4, records.Select(key).Distinct().Count());
        Assert.Equal(["FOOTBALL", "BASKETBALL", "LIGHTHOUSE", "HALLOWEEN"], records.Select(r => r.popupTitle));
    }
}
