namespace Fandrel.Game;

public sealed partial class SkinButton
{
    /// <summary>A skin was selected; the cells and the placed collectable coins listen.</summary>
    public static event Action<int, SkinButton>? SkinSelected;

    /// <summary>Highlights the cell of this id (the random unlock's moving highlight).</summary>
    public static event Action<int>? OnSetBorder;

    static void RaiseSkinSelected(int id, SkinButton button) => SkinSelected?.Invoke(id, button);

    /// <summary>Selects this cell's skin when it is unlocked.</summary>
    public void OnClick()
    {
        if (locked)
        {
            RewardedUnlock();
            return;
        }
        SkinController.CurrentSkin = id;
        RaiseSkinSelected(id, this);
    }

    /// <summary>Raises the selection for this cell, for an authored binding.</summary>
    public void Select() => RaiseSkinSelected(id, this);

    /// <summary>The tester panel's selection: the skin becomes current, then the cells hear of it.</summary>
    public void SelectForAdminMode()
    {
        SkinController.CurrentSkin = id;
        RaiseSkinSelected(id, this);
    }

    /// <summary>Moves the highlight to this cell.</summary>
    public void SetBorder() => OnSetBorder?.Invoke(id);

    void HandleSkinSelected(int selected, SkinButton button)
    {
        if (selected != id)
        {
            border?.Hide();
            return;
        }
        SkinController.CurrentSkin = selected;
        Unlock();
        border?.Show();
        SkinController.instance?.Show(selected);
    }

    void HandleSetBorder(int highlighted) => border?.SetActive(highlighted == id);
}
