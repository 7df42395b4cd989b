using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The run HUD's key slots: a lit slot for each key held.</summary>
public sealed class KeyTargetsUI : Behaviour
{
    const float FadeSeconds = 0.3f, HideDelaySeconds = 1f;
    static readonly Color Held = new(1, 1, 1, 1), Empty = new(0, 0, 0, 0.4f);

    public IReadOnlyList<Image> keyTargets { get; init; } = [];
    public CanvasGroup? layout { get; init; }

    protected override void OnCreate()
    {
        int keys = GameManager.Keys;
        for (int i = 0; i < keyTargets.Count && i < keys; i++) keyTargets[i].Color = Held;
    }

    /// <summary>Fades the slots in.</summary>
    public void Show() => layout?.FadeTo(1, FadeSeconds).Ease(Ease.InOutSine);

    /// <summary>Fades the slots out a second later.</summary>
    public void Hide() => layout?.FadeTo(0, FadeSeconds).Ease(Ease.InOutSine).Delay(HideDelaySeconds);

    /// <summary>Slot <paramref name="index"/>.</summary>
    public Image GetTarget(int index) => keyTargets[Math.Clamp(index, 0, keyTargets.Count - 1)];

    /// <summary>Dims every slot above the keys held.</summary>
    public void SetKeyUI()
    {
        int keys = GameManager.Keys;
        for (int i = keys < 0 ? 0 : keys; i < keyTargets.Count; i++) keyTargets[i].Color = Empty;
    }
}
