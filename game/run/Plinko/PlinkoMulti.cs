using System.Collections;
using System.Numerics;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>
/// A multiplier slot at the bottom of the plinko board: a coin that falls in finishes and adds (multi - 1) times
/// its value to the run total, and as many copies of it tumble in to show the gain.
/// </summary>
public sealed class PlinkoMulti : Behaviour
{
    const float FlashSeconds = 0.4f;
    const int MostShownMultiplier = 4;
    const float CopySpread = 0.05f;
    const float PoolReturnSeconds = 5f;
    static readonly Color FlashColor = new(0f, 1f, 0f, 1f);

    /// <summary>The slot's multiplier.</summary>
    public int multi = 1;

    /// <summary>The slot's own colour, restored after a flash.</summary>
    public Color col;

    public MeshRenderer? rend { get; init; }

    protected override void OnCreate()
    {
        if (rend is not null) col = rend.Tint;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var coin = other.Owner.GetInParent<Coin>();
        if (coin is null || coin.plinkod) return;
        StartRoutine(Multiply(coin));
    }

    IEnumerator Multiply(Coin coin)
    {
        Flash();
        Haptics.Play(HapticPulse.Medium);
        AudioManager.instance?.PlayCoin2();
        var board = PlinkoController.instance;
        Settle(coin, board);

        if (MoneyController.instance is { } crowd)
        {
            crowd.currentTotal = Saturate((long)crowd.currentTotal + (long)coin.value * (multi - 1));
            UIController.instance?.SetTotal(crowd.currentTotal);
        }
        if (multi < 2) yield break;
        if (multi > MostShownMultiplier) multi = MostShownMultiplier;
        int copies = multi - 1;
        for (int i = 0; i < copies; i++)
        {
            yield return null;
            if (!coin.Exists()) yield break;
            MakeCopy(coin, board);
        }
    }

    void Flash()
    {
        if (rend is null) return;
        CancelInvoke(Restore);
        rend.Tint = FlashColor;
        Invoke(Restore, FlashSeconds);
    }

    void Restore()
    {
        if (rend is not null) rend.Tint = col;
    }

    static void Settle(Coin coin, PlinkoController? board)
    {
        coin.plinkod = true;
        if (coin.follow.rb is { } body) body.Constraints = BodyConstraints.None;
        if (board?.slidePhysics is not { } slide) return;
        foreach (var collider in coin.Owner.GetAllInChildren<Collider>(true)) collider.Material = slide;
    }

    // A copy shows the multiplication only: it is finished from the start and leaves with the board.
    static void MakeCopy(Coin coin, PlinkoController? board)
    {
        var template = SkinController.instance?.GetCurrentSkin.coinPrefabs.FirstOrDefault(t => t.value == coin.value);
        if (template is null) return;
        var at = coin.Transform.Position + new Vector3(Dice.Range(-CopySpread, CopySpread), Dice.Range(-CopySpread, CopySpread), 0f);
        var copy = template.Instantiate(board?.Transform);
        copy.Transform.Position = at;
        copy.Transform.Rotation = coin.Transform.Rotation;
        copy.follow.Stop();
        copy.follow.Enabled = false;
        copy.plinkod = true;
        copy.Owner.Layer = PlinkoController.BoardLayer;
        foreach (var collider in copy.Owner.GetAllInChildren<Collider>(true))
        {
            collider.Owner.Layer = PlinkoController.BoardLayer;
            collider.IsTrigger = false;
        }
        if (copy.follow.agent is { } agent) agent.Enabled = false;
        if (copy.Owner.Get<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.Constraints = BodyConstraints.None;
            body.Mass = 1f;
        }
        if (copy.Owner.Get<CustomGravity>() is { } gravity) gravity.UseGravity = true;
        Settle(copy, board);
    }

    /// <summary>Gives a coin back to the coin pool 5 s later.</summary>
    public void ResetToPool(Coin coin) => CoinPool.instance?.Remove(coin, PoolReturnSeconds);

    static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
