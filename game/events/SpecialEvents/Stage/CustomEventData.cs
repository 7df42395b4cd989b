/*
 * Supplies the per-event settings that CustomEventManager picks by clamped event index and
 * LoadEvent applies to the scene; a record's position must match its entry in the level data
 * array, which is read with the same index.
 */
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The authored record of one special event: names, remote keys, key prefixes, analytics names, art and reward.</summary>
public sealed class CustomEventData
{
    public required string rwRemoteString { get; init; }
    public required string rwCounterPrefKey { get; init; }
    public required string rwEvent { get; init; }
    /// <summary>
    /// Failure sends this name with the stage and fail type, while Completed uses literal names
    /// chosen by event index.
    /// </summary>
    public required string failedEvent { get; init; }
    /// <summary>
    /// RetryLevel logs this after a granted video, except for event 0, which returns first.
    /// </summary>
    public required string eventName { get; init; }
    public required string customEventButtonFirstAppearLevelRemoteString { get; init; }
    public required IReadOnlyList<string> customEventStageNameStrings { get; init; }
    public required IReadOnlyList<string> customEventBasketFloatingTextStrings { get; init; }
    public required Sprite gameEventButtomSprite { get; init; }
    public required Sprite gameEventBackgroundSprite { get; init; }
    public required Sprite gameEventCompletedSprite { get; init; }
    public required Sprite gameEventCloseCrossSprite { get; init; }
    public required Sprite gameEventLevelFrameSprite { get; init; }
    public required Sprite gameEventPlayButtonSprite { get; init; }
    public required Sprite scrollIndicatorSprite { get; init; }
    public required Sprite scrollIndicatorFrameSprite { get; init; }
    public required Sprite popupSprite { get; init; }
    public required Sprite popupMaskBackground { get; init; }
    public required Sprite popupBackground { get; init; }
    public required IReadOnlyList<Sprite> scrollContentSprites { get; init; }
    public required string eventFirstText { get; init; }
    public required string eventLastText { get; init; }
    public required string popupTitle { get; init; }
    /// <summary>
    /// Left out, it is 0, and LoadEvent still writes that over the ball agent's offset.
    /// </summary>
    public float navMeshBaseOffset { get; init; }
    public required Sprite eventStarEmptySprite { get; init; }
    public required Sprite eventStarFilledSprite { get; init; }
    /// <summary>
    /// The initializer keeps an omitted scale at 1 rather than the float default of 0.
    /// </summary>
    public float starModelScale { get; init; } = 1f;
    public required AudioClip basketSound { get; init; }
    public Color eventNameColor { get; init; } = Color.White;
    /// <summary>
    /// An omitted id reads as 0, the same as an explicit 0.
    /// </summary>
    public int skinRewardID { get; init; }
}
