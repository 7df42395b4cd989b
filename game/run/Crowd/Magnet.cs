using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A trap that pulls single coins out of the crowd, each costing the run that coin's value.</summary>
public sealed class Magnet : Behaviour
{
    const string EnabledKey = "magnet_enabled";
    const float FlySeconds = 0.25f;

    /// <summary>Seconds between two pulls.</summary>
    public float maxCd = 0.05f;

    /// <summary>Seconds left before the next pull.</summary>
    public float cd;

    /// <summary>Where pulled coins fly.</summary>
    public required IReadOnlyList<Transform> magneticPoints { get; init; }

    public bool magnet_enabled;

    protected override void OnStart()
    {
        magnet_enabled = RemoteConfig.GetInstance().GetBool(EnabledKey, false);
        if (!magnet_enabled) Owner.SetActive(false);
    }

    protected override void OnFrame() => cd -= Time.Delta;

    protected override void OnTriggerEnter(Collider other) => TryPull(other);

    protected override void OnTriggerStay(Collider other) => TryPull(other);

    void TryPull(Collider other)
    {
        if (other.Owner.GetInParent<Coin>() is not { Enabled: true } coin) return;
        if (cd > 0 || coin.magnetized) return;
        // Only the crowd's own coins carry the run's money; a coin lying on the track costs nothing.
        if (MoneyController.instance is not { } crowd || !crowd.activeCoins.Contains(coin)) return;
        StartRoutine(Pull(crowd, coin));
    }

    IEnumerator Pull(MoneyController crowd, Coin coin)
    {
        AudioManager.instance?.MagnetSuck();
        Haptics.Play(HapticPulse.Light);
        cd = maxCd;
        var leaving = crowd.Subtract(coin);
        var body = leaving.follow.rb;
        if (body is not null) body.IsKinematic = true;
        if (magneticPoints.Count > 0)
        {
            var point = magneticPoints[Dice.Range(0, magneticPoints.Count)];
            leaving.Transform.MoveTo(point.Position, FlySeconds).Ease(Ease.InOutSine);
        }
        leaving.magnetized = true;
        yield return null;
        yield return Wait.EndOfFrame;
        if (body is not null) body.IsKinematic = true;
    }
}
