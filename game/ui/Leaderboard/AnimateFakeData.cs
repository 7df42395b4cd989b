using System.Globalization;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The counters of the player's floating leaderboard row: its rank and its lifetime earnings.</summary>
public sealed class AnimateFakeData : Behaviour
{
    const float GrowFactor = 1.08f, GrowSeconds = 0.3f, ArrowSeconds = 0.2f;

    public Text? txtRank;
    public Text? txtValue;
    public Transform? arrow;

    /// <summary>Counts the rank text from <paramref name="start"/> to <paramref name="end"/> along <paramref name="curve"/>.</summary>
    public void Animate(AnimationCurve curve, int start, int end) =>
        Tween.Value(0, curve.Duration, curve.Duration, t => ShowRank(Lerp(start, end, curve.Evaluate(t)))).Ease(Ease.Linear).Target(this);

    /// <summary>Counts the rank text from <paramref name="start"/> to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public void Animate(float duration, int start, int end) =>
        Tween.Value(start, end, duration, v => ShowRank(v)).Ease(Ease.InOutSine).Target(this);

    /// <summary>Adds <paramref name="value"/> cents to the lifetime earnings and counts the value text up to them.</summary>
    public void AnimateValue(int value, float duration, Action? callBack = null)
    {
        Transform.ScaleTo(Transform.LocalScale * GrowFactor, GrowSeconds).Ease(Ease.OutBack);
        DisplayArrow();
        var from = GameManager.TotalMoneyEarned;
        var to = (int)Math.Clamp((long)from + value, int.MinValue, int.MaxValue);
        GameManager.TotalMoneyEarned = to;
        Tween.Value(from, to, duration, v =>
            {
                if (txtValue is not null) txtValue.Value = UIController.FormatCentsToUSD(v, true);
            })
            .Ease(Ease.InOutSine).Target(this)
            .OnComplete(() => callBack?.Invoke());
    }

    public void DisplayArrow() => arrow?.ScaleTo(Vector3.One, ArrowSeconds).Ease(Ease.OutBack);

    static float Lerp(int start, int end, float share) => start + (end - start) * share;

    void ShowRank(float rank)
    {
        if (txtRank is not null) txtRank.Value = ((int)MathF.Round(rank)).ToString(CultureInfo.InvariantCulture);
    }
}
