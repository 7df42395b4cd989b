using Dovetta.Pellora;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

public sealed partial class CollectableEnemy
{
    const float DefaultPriceDollars = 2f;
    const float DefaultJumpSeconds = 1.8f;

    /// <summary>Name of the remote value that prices this enemy, in dollars.</summary>
    public string remoteEnemyName { get; init; } = "";

    /// <summary>The enemy belongs to the jumping mode.</summary>
    public bool isAnotherModeEnemy { get; init; }

    /// <summary>World height the enemy jumps to in the jumping mode.</summary>
    public float minStartPositonY { get; init; }

    /// <summary>Seconds from run start to the jump.</summary>
    public float jumpTime { get; init; }

    /// <summary>Renderers of the enemy's body.</summary>
    public IReadOnlyList<MeshRenderer> renderers { get; init; } = [];

    /// <summary>The jumping mode is on for this enemy.</summary>
    public bool enemyAnotherMode = true;

    /// <summary>Seconds the jump takes.</summary>
    public float jumpSpeed = DefaultJumpSeconds;

    protected override void OnStart()
    {
        var remote = RemoteHandler.instance;
        if (remote is null || !remote.IsEnemyActive() || !remote.IsEnemyActiveLevel())
        {
            Owner.Destroy();
            return;
        }
        SetUpAnotherMode();
        float dollars = RemoteConfig.GetInstance().GetFloat(remoteEnemyName, DefaultPriceDollars);
        value = (int)MathF.Round(dollars * 100f, MidpointRounding.ToEven);
    }

    // The switch is read but the mode stays off: the jumping enemies only ever hide.
    void SetUpAnotherMode()
    {
        _ = RemoteConfig.GetInstance().GetBool("enemy_another_mode", false);
        enemyAnotherMode = false;
        if (isAnotherModeEnemy) Owner.Hide();
    }

    /// <summary>At run start: schedules the jump when the jumping mode is on and enemies play on this level.</summary>
    public void StartEnemyAnotherMode()
    {
        if (RemoteHandler.instance is not { } remote || !remote.IsEnemyActiveLevel() || !enemyAnotherMode) return;
        Invoke(Jump, jumpTime);
    }

    /// <summary>Leaps to its jump height.</summary>
    public void Jump() => Transform.MoveY(minStartPositonY, jumpSpeed).Ease(Ease.Linear);
}
