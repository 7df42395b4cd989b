namespace Fandrel.Game;

/// <summary>A shop cell of one skin.</summary>
public sealed partial class SkinButton : Behaviour
{
    /// <summary>A skin was selected; the cells and the placed collectable coins listen.</summary>
    public static event Action<int, SkinButton>? SkinSelected;

    static void RaiseSkinSelected(int id, SkinButton button) => SkinSelected?.Invoke(id, button);
}
