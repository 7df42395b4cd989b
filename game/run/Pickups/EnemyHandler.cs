namespace Fandrel.Game;

/// <summary>Starts the level's jumping enemies when the run starts.</summary>
public sealed class EnemyHandler : Behaviour
{
    /// <summary>The handler of the loaded level, if it has one.</summary>
    public static EnemyHandler? instance;

    /// <summary>The enemies it starts, in order.</summary>
    public List<CollectableEnemy> collectableEnemies { get; init; } = [];

    protected override void OnCreate() => instance = this;

    /// <summary>Asks every listed enemy to start its jumping mode.</summary>
    public void JumpTime()
    {
        foreach (var enemy in collectableEnemies)
            if (enemy.Exists()) enemy.StartEnemyAnotherMode();
    }
}
