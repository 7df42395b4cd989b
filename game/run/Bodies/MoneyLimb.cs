using System.Collections;
using System.Numerics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>
/// A limb of a money man: a column of coin slots. A knocked coin takes every coin after it in the limb with it,
/// and the limbs connected to it fall apart too.
/// </summary>
public sealed class MoneyLimb : Behaviour
{
    /// <summary>Spacing of the slots of skins other than the first, in local units.</summary>
    const float SlotSpacing = 0.06f;
    const int FirstSkin = 0;
    const float LooseScale = 0.6f;
    const float ExplosionForce = 15f, ExplosionDrop = 0.1f, ExplosionRadius = 50f;

    public List<LimbCoin> limbCoins = [];

    /// <summary>The limbs released with this one when it is hit.</summary>
    public IReadOnlyList<MoneyLimb> connectedLimbs { get; set; } = [];

    /// <summary>Slots tapered at each end.</summary>
    public int SmoothAmount = 2;

    /// <summary>Width factor of the outermost tapered slot.</summary>
    public float smoothScale = 0.8f;

    public Skin? skin;
    public bool startEmpty;

    Routine? smoothing;

    /// <summary>The limb has a coin left to knock off.</summary>
    public bool isActive => limbCoins.Any(s => s.IsRemovable);

    protected override void OnStart()
    {
        skin = SkinController.instance.Exists() ? SkinController.instance.GetCurrentSkin : null;
        var templates = Owner.GetAllInChildren<Coin>(true);
        BuildSlots(templates);
        foreach (var template in templates) template.Owner.Destroy();
        if (!startEmpty) ResetSmooth();
    }

    void BuildSlots(List<Coin> templates)
    {
        limbCoins = [];
        if (templates.Count == 0) return;
        var first = templates[0].Transform;
        if (skin is { } s && s.id != FirstSkin)
        {
            float span = templates[^1].Transform.LocalPosition.Y - first.LocalPosition.Y;
            int n = (int)MathF.Round(span / SlotSpacing, MidpointRounding.ToEven);
            for (int i = 0; i < n; i++)
                limbCoins.Add(NewSlot(first.LocalPosition + new Vector3(0, i * SlotSpacing, 0), first.LocalEulerAngles));
            return;
        }
        foreach (var template in templates)
            limbCoins.Add(NewSlot(template.Transform.LocalPosition, template.Transform.LocalEulerAngles));
    }

    LimbCoin NewSlot(Vector3 position, Vector3 euler)
    {
        Coin? coin = null;
        if (!startEmpty && skin is { } s)
        {
            coin = s.coinPrefabs[Dice.Range(0, 3)].Instantiate(Transform.Position, Transform.Rotation);
            if (MoneyManPlayer.instance.Exists())
                MoneyManPlayer.instance.currentTotal = BodyMoney.Saturate((long)MoneyManPlayer.instance.currentTotal + coin.value);
        }
        return new LimbCoin(coin, position, euler, this, startEmpty);
    }

    /// <summary>Seats a new coin of exactly <paramref name="value"/> in <paramref name="slot"/>; false when the skin has none.</summary>
    public bool Fill(LimbCoin slot, int value)
    {
        var s = skin ?? (SkinController.instance.Exists() ? SkinController.instance.GetCurrentSkin : null);
        if (s?.coinPrefabs.FirstOrDefault(t => t.value == value) is not { } template) return false;
        slot.obstacleHit = false;
        slot.coin = template.Instantiate(Transform.Position, Transform.Rotation);
        slot.Reset();
        ResetSmooth();
        return true;
    }

    public List<LimbCoin> GetRemoveableLimbCoins() => [.. limbCoins.Where(s => s.IsRemovable)];

    public int GetEmptyLimbCoinCount() => limbCoins.Count(s => s.obstacleHit);

    /// <summary>Knocks off <paramref name="coin"/> and every coin after it in this limb, then releases the connected limbs.</summary>
    public void GotHit(Coin coin)
    {
        int i0 = limbCoins.FindIndex(s => s.coin == coin && !s.obstacleHit);
        for (int i = Math.Max(0, i0); i < limbCoins.Count; i++)
        {
            var slot = limbCoins[i];
            if (!slot.IsRemovable) continue;
            AudioManager.instance?.PlayCoin2();
            KnockOff(slot, markHit: false);
        }
        foreach (var limb in connectedLimbs) limb.ReleaseAll();
        if (MoneyManPlayer.instance.Exists()) MoneyManPlayer.instance.CheckAnimationState();
    }

    /// <summary>Drops every coin of this limb and of the limbs connected to it.</summary>
    public void ReleaseAll() => Release(new HashSet<MoneyLimb>());

    // Connections may run both ways (a leg to a foot, the foot back to the leg); each limb falls apart once.
    void Release(HashSet<MoneyLimb> released)
    {
        if (!released.Add(this)) return;
        foreach (var slot in limbCoins)
            if (slot.IsRemovable) KnockOff(slot, markHit: true);
        foreach (var limb in connectedLimbs) limb.Release(released);
    }

    void KnockOff(LimbCoin slot, bool markHit)
    {
        var coin = slot.coin!;
        if (MoneyManPlayer.instance.Exists())
            MoneyManPlayer.instance.currentTotal = BodyMoney.Saturate((long)MoneyManPlayer.instance.currentTotal - coin.value);
        slot.obstacleHit = true;
        if (markHit) coin.obstacleHit = true;
        coin.Transform.SetParent(null, true);
        coin.follow.Stop();
        coin.Transform.LocalScale = new Vector3(LooseScale);
        StartRoutine(Explode(coin));
    }

    IEnumerator Explode(Coin coin)
    {
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        if (!coin.Exists() || coin.follow.rb is not { } body) yield break;
        var centre = coin.Transform.Position - new Vector3(0, ExplosionDrop, 0);
        var away = coin.Transform.Position - centre;
        float distance = away.Length();
        if (distance >= ExplosionRadius) yield break;
        var direction = distance > 1e-5f ? away / distance : Vector3.UnitY;
        body.AddForce(direction * ExplosionForce * (1f - distance / ExplosionRadius), ForceMode.Force);
    }

    /// <summary>Restarts the taper of the limb's ends.</summary>
    public void ResetSmooth()
    {
        StopRoutine(smoothing);
        smoothing = StartRoutine(SmoothCor());
    }

    IEnumerator SmoothCor()
    {
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        var model = (skin ?? SkinController.instance?.GetCurrentSkin)?.coinPrefabs[2];
        (Vector3 Scale, Vector3 Position)? modelMesh = model is null ? null : MeshLook(model);
        foreach (var slot in limbCoins)
        {
            if (slot.obstacleHit || !slot.coin.Exists()) continue;
            var mesh = slot.coin.follow.mesh;
            mesh.KillTweens(true);
            if (modelMesh is { } look)
            {
                mesh.LocalScale = look.Scale;
                mesh.LocalPosition = look.Position;
            }
        }
        float step = (1f - smoothScale) / Math.Max(1, SmoothAmount);
        for (int i = 0; i < SmoothAmount && i < limbCoins.Count; i++) Taper(limbCoins[i], smoothScale + step * i);
        for (int j = 1; j <= SmoothAmount && j <= limbCoins.Count; j++) Taper(limbCoins[^j], smoothScale + step * j);
        smoothing = null;
    }

    static void Taper(LimbCoin slot, float factor)
    {
        if (slot.obstacleHit || !slot.coin.Exists()) return;
        var mesh = slot.coin.follow.mesh;
        var s = mesh.LocalScale;
        mesh.LocalScale = new Vector3(s.X * factor, s.Y, s.Z * factor);
    }

    // The mesh placement of a template, read once from a built copy: its authored scale, before the coin grows in.
    static readonly Dictionary<CoinTemplate, (Vector3 Scale, Vector3 Position)> meshLooks = [];

    static (Vector3 Scale, Vector3 Position) MeshLook(CoinTemplate template)
    {
        if (meshLooks.TryGetValue(template, out var look)) return look;
        var probe = template.Instantiate();
        look = (probe.follow.localScaleTemp, probe.follow.mesh.LocalPosition);
        probe.Owner.DestroyNow();
        meshLooks[template] = look;
        return look;
    }
}
