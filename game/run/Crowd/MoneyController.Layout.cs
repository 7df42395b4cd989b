using System.Numerics;

namespace Fandrel.Game;

public sealed partial class MoneyController
{
    const int CoinsPerRing = 6;
    const float RingSpacing = 0.28f;
    const float EdgeNarrowing = 0.65f;
    const float FrontMargin = 0.1f;
    const float SameRotation = 0.999999f;

    /// <summary>The ring spacing for the next layout: the crowd narrows near the track's edges.</summary>
    public Vector3 coinInstOffset2
    {
        get
        {
            float h = SkinController.instance?.GetCurrentSkin.HorizontalSpaceBetween ?? 1f;
            float s = MathF.Abs(Transform.LocalPosition.X);
            float x = s < h ? h : 2 * h - MathF.Min(s, EdgeNarrowing);
            return new Vector3(x, 0, RingSpacing);
        }
    }

    /// <summary>Lays the crowd out in rings of 6, 12, 18… coins; skipped in the level ending unless forced.</summary>
    public void ReorderCoins(bool RunWhileEnding = false)
    {
        if (!RunWhileEnding && GameManager.instance is { isEnding: true }) return;
        totalAdded = 0;
        line = 1;
        max = coinSizeAndroid;
        coinInstOffset = coinInstOffset2;
        localTopCoin = null;
        foreach (var coin in activeCoins)
        {
            if (coin.follow.isEnded) continue;
            coin.SetActive();
            AddCoinToLine(coin);
        }
        if (localTopCoin is not null && collider is not null)
        {
            var centre = collider.Center;
            collider.Center = centre with { Z = localTopCoin.LocalPosition.Z - FrontMargin };
        }
    }

    void AddCoinToLine(Coin coin)
    {
        if (totalAdded == CoinsPerRing * line)
        {
            totalAdded = 0;
            line++;
        }
        // Whole degrees: from the seventh ring on a ring does not quite close.
        int step = 360 / (CoinsPerRing * line);
        newCoinPoint.LocalEulerAngles = new Vector3(0, step * totalAdded, 0);
        var forward = newCoinPoint.Forward;
        coinsOriginForward = forward;
        var pivot = newCoinPoint.Position;
        float ox = coinInstOffset.X, oz = coinInstOffset.Z;
        var t = coin.Transform;
        t.Position = new Vector3(pivot.X + oz * ox * forward.X * line, t.Position.Y, pivot.Z + oz * forward.Z * line);
        t.SetParent(Transform, true);
        if (localTopCoin is null || t.LocalPosition.Z > localTopCoin.LocalPosition.Z) localTopCoin = t;
        totalAdded++;
    }

    /// <summary>Turns every crowd coin to <paramref name="rotation"/>, unless it has not changed.</summary>
    public void HorizontalMove(Quaternion rotation)
    {
        if (Quaternion.Dot(rotation, prevRotation) > SameRotation) return;
        prevRotation = rotation;
        foreach (var coin in activeCoins) coin.HorizontalMove(rotation);
    }
}
