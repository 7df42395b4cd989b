using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Pops a praise word in the middle of the screen when a basket is scored.</summary>
public sealed class InfoTextManager : Singleton<InfoTextManager>
{
    const float PopSeconds = 0.75f, HoldSeconds = 0.25f, FadeSeconds = 0.25f;

    public required Text _infoText { get; init; }
    public IReadOnlyList<string> _basketTextPool { get; set; } = [];

    public void SetTextList(IReadOnlyList<string> pool) => _basketTextPool = pool;

    /// <summary>Shows the pool's word at <paramref name="index"/>, clamped to the pool; nothing with an empty pool.</summary>
    public void ShowBasketInfo(int index)
    {
        if (_basketTextPool.Count == 0) return;
        ShowInfo(_basketTextPool[Math.Clamp(index, 0, _basketTextPool.Count - 1)]);
    }

    public void ShowInfo(string text)
    {
        _infoText.Value = Localizations.Get(text);
        _infoText.Owner.Show();
        var t = _infoText.Transform;
        t.KillTweens();
        t.LocalScale = System.Numerics.Vector3.Zero;
        Tween.Sequence().Target(t)
            .Append(t.ScaleTo(1, PopSeconds).Ease(Ease.OutBounce))
            .AppendInterval(HoldSeconds)
            .Append(t.ScaleTo(0, FadeSeconds).Ease(Ease.OutCubic));
    }
}
