namespace Fandrel.Game;

/// <summary>The level funnel's pick of the level about to be played.</summary>
public sealed partial class RemoteHandler
{
    /// <summary>
    /// Refreshes the funnel, picks the entry of <paramref name="savedLevel"/> and marks a challenge entry. A plain
    /// funnel left empty because every served entry is a challenge one falls back to the default funnel, so a bad
    /// configuration cannot stop every start.
    /// </summary>
    public void PickFunnelLevel(int savedLevel)
    {
        IsNewLevelFunnelModeActive();
        var funnel = ChallengeLevelActiveInFunnel() ? levelFunnelNumbers : levelFunnelNumbersNormal;
        if (funnel.Count == 0) funnel = TextPieces(DefaultFunnel);
        maxLevel = funnel.Count;
        int index = Math.Max(0, savedLevel) % maxLevel;
        nextLoadLevel = index;
        loadLevelNumber = index + 1;
        isBonusLevel = funnel[index].Contains(ChallengeEntryMark, StringComparison.Ordinal);
    }
}
