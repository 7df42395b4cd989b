using System.Numerics;

namespace Fandrel.Game;

/// <summary>One coin slot of a money man's limb.</summary>
public sealed class LimbCoin
{
    /// <summary>The squashed look of a coin seated in a limb.</summary>
    static readonly Vector3 SeatedScale = new(0.9f, 1f, 1f);

    /// <summary>The slot's coin; after a knock it is the loose coin until the slot is refilled.</summary>
    public Coin? coin;

    /// <summary>The slot is empty.</summary>
    public bool obstacleHit;

    public Vector3 initialPosition;
    public Vector3 initialRotation;
    public MoneyLimb limb;

    public LimbCoin(Coin? coin, Vector3 initialPosition, Vector3 initialRotation, MoneyLimb limb, bool empty)
    {
        this.coin = coin;
        this.initialPosition = initialPosition;
        this.initialRotation = initialRotation;
        this.limb = limb;
        obstacleHit = empty;
        Reset();
    }

    /// <summary>Holds a coin that can be knocked off.</summary>
    public bool IsRemovable => !obstacleHit && coin.Exists();

    /// <summary>Seats the slot's coin in the limb again.</summary>
    public void Reset()
    {
        if (obstacleHit || !coin.Exists()) return;
        coin.follow.startOnAwake = false;
        if (coin.follow.agent is { } agent) agent.Enabled = false;
        else if (coin.Get<Fandrel.Platform.Navigation.NavAgent>() is { } own) own.Enabled = false;
        coin.Transform.SetParent(limb.Transform, true);
        coin.Transform.KillTweens();
        coin.Transform.LocalScale = SeatedScale;
        coin.Transform.LocalPosition = initialPosition;
        coin.Transform.LocalEulerAngles = initialRotation;
    }
}
