namespace Fandrel.Game;

/// <summary>The container of a level's collectables, which appear only once the player is past the second level.</summary>
public sealed class Collectables : Behaviour
{
    protected override void OnCreate()
    {
        if (!GameManager.CollectablesUnlocked) Owner.Hide();
    }
}
