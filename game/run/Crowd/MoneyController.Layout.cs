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
        // The pivot only turns while the coins are placed: where it stands and what it hangs from hold for the whole layout.
        pivotAt = newCoinPoint.Position;
        pivotParentTurn = newCoinPoint.Parent?.Rotation;
        int lastAngle = -1;
        foreach (var coin in activeCoins)
        {
            if (coin.follow.isEnded) continue;
            coin.SetActive();
            lastAngle = AddCoinToLine(coin);
        }
        if (lastAngle >= 0) newCoinPoint.LocalEulerAngles = new Vector3(0, lastAngle, 0);
        if (localTopCoin is not null && collider is not null)
        {
            var centre = collider.Center;
            collider.Center = centre with { Z = localTopCoin.LocalPosition.Z - FrontMargin };
        }
    }

    Vector3 pivotAt;
    Quaternion? pivotParentTurn;

    /// <summary>The pivot's local turn to each whole angle about its up axis, made once.</summary>
    static readonly Quaternion?[] ringTurns = new Quaternion?[360];

    /// <summary>Places one coin on the current ring and returns the pivot's angle for it, in whole degrees.</summary>
    int AddCoinToLine(Coin coin)
    {
        if (totalAdded == CoinsPerRing * line)
        {
            totalAdded = 0;
            line++;
        }
        // Whole degrees: from the seventh ring on a ring does not quite close.
        int step = 360 / (CoinsPerRing * line);
        int angle = step * totalAdded;
        // The pivot's forward at that angle, worked out as its transform would once turned there.
        var turn = ringTurns[angle] ??= Quaternion.Normalize(Euler.ToRotation(new Vector3(0, angle, 0)));
        var forward = Vector3.Transform(Vector3.UnitZ, pivotParentTurn is { } parent ? Quaternion.Normalize(parent * turn) : turn);
        coinsOriginForward = forward;
        var pivot = pivotAt;
        float ox = coinInstOffset.X, oz = coinInstOffset.Z;
        var t = coin.Transform;
        t.Position = new Vector3(pivot.X + oz * ox * forward.X * line, t.Position.Y, pivot.Z + oz * forward.Z * line);
        t.SetParent(Transform, true);
        if (localTopCoin is null || t.LocalPosition.Z > localTopCoin.LocalPosition.Z) localTopCoin = t;
        totalAdded++;
        return angle;
    }

    /// <summary>Turns every crowd coin to <paramref name="rotation"/>, unless it has not changed.</summary>
    public void HorizontalMove(Quaternion rotation)
    {
        if (Quaternion.Dot(rotation, prevRotation) > SameRotation) return;
        prevRotation = rotation;
        foreach (var coin in activeCoins) coin.HorizontalMove(rotation);
    }
}
