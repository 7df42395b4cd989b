namespace Fandrel.Game;

/// <summary>Limbs whose slots are emptied and filled in turn: the first slot of each, then the second of each, and so on.</summary>
public sealed class LimbPair
{
    public required IReadOnlyList<MoneyLimb> pair { get; init; }
    public List<LimbCoin> pairedLimbList = [];

    /// <summary>Interleaves the limbs' slots. A limb shorter than the others simply runs out of slots first.</summary>
    public void Pair()
    {
        pairedLimbList = [];
        int longest = pair.Count == 0 ? 0 : pair.Max(l => l.limbCoins.Count);
        for (int i = 0; i < longest; i++)
            foreach (var limb in pair)
                if (i < limb.limbCoins.Count) pairedLimbList.Add(limb.limbCoins[i]);
    }

    public List<LimbCoin> GetRemoveablePairedLimbCoins() => [.. pairedLimbList.Where(s => s.IsRemovable)];

    public List<LimbCoin> GetEmptyPairedLimbCoins() => [.. pairedLimbList.Where(s => s.obstacleHit)];
}
