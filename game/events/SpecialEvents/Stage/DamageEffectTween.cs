using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The red flash over the screen when a lighthouse or halloween defender takes hold of the ball.</summary>
public sealed class DamageEffectTween : Behaviour
{
    const float InSeconds = 0.3f, OutSeconds = 0.3f, HoldSeconds = 0.2f;

    public required Image filter { get; init; }

    public void OnEnemyTriggered()
    {
        Tween.KillAll(filter);
        filter.FadeTo(1f, InSeconds).OnComplete(() => filter.FadeTo(0f, OutSeconds).Delay(HoldSeconds));
    }
}
