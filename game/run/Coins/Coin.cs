using System.Numerics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>
/// A coin object's value and contact rules: a crowd coin, a collectable placed in the level, or a throw-away
/// coin falling off the crowd.
/// </summary>
public sealed partial class Coin : Behaviour
{
    public const string CoinTag = "Coin";
    public const string CollectableTag = "Collectable";
    public const string CollectableEnemyTag = "CollectableEnemy";
    public const string ObstacleTag = "Obstacle";
    public const string KeyTag = "Key";
    public const string FinishTag = "Finish";
    public const string BarrierTag = "Barrier";
    const string CopyName = "Collectable123";
    const float AppearSeconds = 0.2f;
    const float SameRotation = 0.999999f;

    /// <summary>5, 25 or 50 cents.</summary>
    public required int value { get; init; }

    /// <summary>The coin's follower.</summary>
    public required Follow follow { get; init; }

    /// <summary>A bonus collectable that explodes when taken.</summary>
    public bool isBonusCollectable { get; init; }

    /// <summary>The bonus collectable's explosion.</summary>
    public ParticleEmitter? coinExplosion { get; init; }

    public bool isActiveCoin = true;
    public bool isInitialized;
    public bool plinkod;
    public bool magnetized;
    public bool isCollectableCoin;
    public bool obstacleHit;

    GameManager? restartSource;

    protected override void OnCreate() => Transform.ScaleTo(1f, AppearSeconds).Ease(Ease.OutBack);

    protected override void OnStart()
    {
        SkinButton.SkinSelected += OnSkinSelected;
        CoinPool.SkinChanged += OnSkinChanged;
        restartSource = GameManager.instance;
        if (restartSource is not null) restartSource.GameRestart += OnGameRestart;
        ResetCollectable();
    }

    protected override void OnDestroy()
    {
        SkinButton.SkinSelected -= OnSkinSelected;
        CoinPool.SkinChanged -= OnSkinChanged;
        if (restartSource.Exists()) restartSource.GameRestart -= OnGameRestart;
    }

    /// <summary>Counted by the crowd, on the road and shown.</summary>
    public void SetActive()
    {
        isActiveCoin = true;
        if (follow.agent is { } agent) agent.Enabled = true;
        Owner.SetActive(true);
    }

    /// <summary>Not counted, off the road and hidden.</summary>
    public void SetPassive()
    {
        isActiveCoin = false;
        isInitialized = false;
        if (follow.agent is { } agent) agent.Enabled = false;
        Owner.SetActive(false);
    }

    /// <summary>Takes the crowd's turn unless it is already turned so.</summary>
    public void HorizontalMove(Quaternion rotation)
    {
        if (Quaternion.Dot(rotation, Transform.Rotation) > SameRotation) return;
        Transform.Rotation = rotation;
    }

    /// <summary>A bonus collectable's burst where it was taken. The burst stays with the level the coin lay in.</summary>
    public void PlayExplosion()
    {
        if (!isBonusCollectable || coinExplosion is null) return;
        coinExplosion.Owner.SetActive(true);
        coinExplosion.Transform.SetParent(LevelOf(Transform), true);
        coinExplosion.Play();
    }

    // The top of the tree the coin lies in: its level, or the crowd that carries it, both rebuilt with the level.
    static Transform? LevelOf(Transform t) => t.Root == t ? null : t.Root;

    /// <summary>Clears the marks of the plinko board and the magnet.</summary>
    public void Reset()
    {
        plinkod = false;
        magnetized = false;
    }

    /// <summary>Sets a coin up again for a rebuilt level.</summary>
    public void RestartAction() => OnGameRestart();

    void OnSkinSelected(int id, SkinButton button) => OnSkinChanged();

    void OnSkinChanged()
    {
        if (!follow.collectable) return;
        isInitialized = false;
        ResetCollectable();
    }

    void OnGameRestart()
    {
        if (!follow.collectable) return;
        ResetCollectable();
        SetPassive();
    }

    /// <summary>
    /// A placed collectable gives way to a copy of the current skin's coin of the same value, unless enemies are
    /// on, which take the coin trails away.
    /// </summary>
    void ResetCollectable()
    {
        bool enemies = RemoteHandler.instance?.IsEnemyActive() ?? false;
        if (isBonusCollectable)
        {
            if (enemies) Discard();
            return;
        }
        if (!follow.collectable || isInitialized)
        {
            isInitialized = true;
            return;
        }
        if (enemies)
        {
            Discard();
            return;
        }
        if (SkinController.instance?.GetCurrentSkin.coinPrefabs.FirstOrDefault(t => t.value == value) is { } template)
        {
            var copy = template.Instantiate(Transform.Position, Transform.Rotation, Transform.Parent);
            copy.Owner.Name = CopyName;
            // The placed coin's layer: crowd coins ignore one another, but they must meet a collectable.
            copy.Owner.Layer = Owner.Layer;
            copy.isInitialized = true;
            copy.Owner.Tag = CollectableTag;
            // The copy lies where the placed coin lay, on its layer: the crowd's own layer never touches itself.
            copy.Owner.Layer = Owner.Layer;
            copy.follow.mesh.Owner.Tag = CollectableTag;
            copy.follow.Enabled = false;
            copy.follow.startOnAwake = false;
            copy.follow.collectable = true;
        }
        SkinButton.SkinSelected -= OnSkinSelected;
        Discard();
        isInitialized = true;
    }

    void Discard()
    {
        isCollectableCoin = true;
        Owner.Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.Owner.Tag;
        if (tag == CollectableTag && GameManager.instance is { didGameStart: true })
        {
            MoneyController.instance?.AddCollectable(other.Owner);
            PlayExplosion();
        }
        if (tag == KeyTag) other.Owner.GetInParent<CollectableKey>()?.Collect();
        if (tag == ObstacleTag && !obstacleHit)
        {
            obstacleHit = true;
            Owner.GetInParent<MoneyLimb>()?.GotHit(this);
        }
        if (tag == CollectableEnemyTag && !follow.collectable && !isCollectableCoin && GameManager.instance is { isFinish: false }
            && other.Transform.Parent?.Owner.Get<CollectableEnemy>() is { } enemy)
            MoneyController.instance?.EnemyCollectable(enemy);
    }
}
