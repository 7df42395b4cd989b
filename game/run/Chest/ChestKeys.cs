namespace Fandrel.Game;

/// <summary>The chest room's key images, spent one per chest.</summary>
public sealed class ChestKeys : Behaviour
{
    const int KeysPerRound = 3;

    public static ChestKeys? instance;

    public IReadOnlyList<ChestKey> chestKeyList { get; init; } = [];
    public Color colUsed { get; init; } = new(0.2f, 0.2f, 0.3f, 0.5f);
    public Color colAvail { get; init; } = Color.White;

    protected override void OnCreate() => instance = this;

    /// <summary>Spends the last key held.</summary>
    public void UseKey()
    {
        int index = GameManager.Keys - 1;
        if (index >= 0 && index < chestKeyList.Count) chestKeyList[index].SetUsed(colUsed);
        GameManager.Keys -= 1;
    }

    /// <summary>Three keys again.</summary>
    public void ResetKeys()
    {
        GameManager.Keys = KeysPerRound;
        ResetAvailableKey();
    }

    /// <summary>Every key image shows as available.</summary>
    public void ResetAvailableKey()
    {
        foreach (var key in chestKeyList) key.SetAvailable(colAvail);
    }
}
