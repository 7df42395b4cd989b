namespace Fandrel.Game;

/// <summary>The special page's button; its cells show once their skin is owned.</summary>
public sealed class SpecialButton : Behaviour
{
    public IReadOnlyList<SkinButton> skinButtons { get; init; } = [];

    /// <summary>Shows every listed cell whose skin is owned; none is hidden here.</summary>
    public void SpecialSkinsControl()
    {
        var owned = SkinProgress.UnlockedSkins;
        foreach (var cell in skinButtons)
            if (owned.Contains(cell.id)) cell.Owner.Show();
    }
}
