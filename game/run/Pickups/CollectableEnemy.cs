
namespace Fandrel.Game;

/// <summary>An enemy on the track that takes its price off the run total when the crowd strikes it.</summary>
public sealed partial class CollectableEnemy : Behaviour
{
    /// <summary>Cents the strike costs.</summary>
    public int value;

    /// <summary>Not yet struck.</summary>
    public bool isActive = true;

    const string FillProperty = "_Fill";
    const float FilledValue = 1.208221f;

    /// <summary>The enemy has been struck and leaves the track.</summary>
    public void Hit() => Owner.Hide();

    /// <summary>Fills every material of the enemy's renderers.</summary>
    public void SetMatFill()
    {
        foreach (var renderer in renderers) renderer.Material?.SetFloat(FillProperty, FilledValue);
    }
}
