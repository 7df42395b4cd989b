using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The five stars of a stage cell, filled from the stage's best basket ratio.</summary>
public sealed class StageStarController : Behaviour
{
    const float StarShare = 0.2f;

    /// <summary>The stars that fill; they carry the filled picture.</summary>
    public IReadOnlyList<Image> _emptyStars { get; init; } = [];

    /// <summary>The stars behind them; they carry the empty picture.</summary>
    public IReadOnlyList<Image> _backgroundStars { get; init; } = [];

    static CustomEventData? Current => UIController.instance?.currentGameEventData;

    protected override void OnStart() => Dress();

    protected override void OnEnable()
    {
        if (RemoteHandler.instance is { isAllEventPanelActive: true }) Dress();
    }

    /// <summary>Gives the stars the current event's pictures.</summary>
    public void Dress()
    {
        if (Current is not { } data) return;
        foreach (var star in _emptyStars) star.Sprite = data.eventStarFilledSprite;
        foreach (var star in _backgroundStars) star.Sprite = data.eventStarEmptySprite;
    }

    /// <summary>Fills the stars of <paramref name="stage"/>: a best of 0.5 shows two full stars and half a third.</summary>
    public void CheckStars(int stage)
    {
        Dress();
        float best = Preferences.GetFloat(RatioKey(Current?.eventName ?? "", stage));
        for (int k = 0; k < _emptyStars.Count; k++)
            _emptyStars[k].FillAmount = Math.Clamp((best - StarShare * k) / StarShare, 0f, 1f);
    }

    /// <summary>The key of a stage's best basket ratio.</summary>
    public static string RatioKey(string eventName, int stage) => EventStage.BestRatioKey(eventName, stage);
}
