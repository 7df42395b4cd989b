using System.Collections;
using System.Numerics;
using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

/// <summary>
/// The coin flight into the wallet: the animator's child coin images burst apart, then fly one after another to
/// the target, each landing with a coin sound and a pulse.
/// </summary>
public sealed class CoinAnimator : Behaviour
{
    const float BurstScaleSeconds = 0.08f, BurstMoveSeconds = 0.2f, BurstSpread = 250f, BurstGapSeconds = 0.01f;
    const float FlightSeconds = 0.6f;

    public Transform? target;

    /// <summary>Starts one flight; the first target given (or the hub's wallet icon) stays the target.</summary>
    public void AnimateCoinsTo(Transform? target = null)
    {
        this.target ??= target ?? UIController.instance?.imgMoneyBar;
        StartRoutine(Fly());
    }

    IEnumerator Fly()
    {
        var coins = Transform.Children.ToArray();
        foreach (var coin in coins)
        {
            Haptics.Play(HapticPulse.Medium);
            coin.ScaleTo(1, BurstScaleSeconds);
            var spread = new Vector3(Engine.Current.Decoration.Range(-BurstSpread, BurstSpread), Engine.Current.Decoration.Range(-BurstSpread, BurstSpread), 0);
            coin.MoveTo(coin.Position + spread, BurstMoveSeconds).Ease(Ease.InOutSine);
            yield return Wait.Seconds(BurstGapSeconds);
        }
        yield return Wait.NextFrame;
        foreach (var coin in coins)
        {
            if (!coin.Exists()) continue;
            coin.ScaleTo(1, FlightSeconds).Ease(Ease.InOutSine);
            var to = target.Exists() ? target.Position : coin.Position;
            coin.MoveTo(to, FlightSeconds).Ease(Ease.InOutSine).OnComplete(() => Land(coin));
            yield return Wait.NextFrame;
        }
    }

    static void Land(Transform coin)
    {
        AudioManager.instance?.PlayCoin1();
        Haptics.Play(HapticPulse.Medium);
        coin.LocalScale = Vector3.Zero;
        coin.LocalPosition = Vector3.Zero;
    }
}
