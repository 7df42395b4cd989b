using System.Collections;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Colours a leaderboard row's background by the wealth band of its rank.</summary>
public sealed class LeaderboardRecordStyle : Behaviour
{
    public LeaderboardRecordView? lbRecord;
    public Gradient? uiGradient;
    public List<CustomGradient> gradients = [];

    /// <summary>Restyles the row at the end of this frame, when the row is active.</summary>
    public void Set()
    {
        if (IsActiveAndEnabled) StartRoutine(SetAtEndOfFrame());
    }

    IEnumerator SetAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Apply();
    }

    public void Apply()
    {
        if (lbRecord?.record is not { } record || uiGradient is null) return;
        var band = PopulateLeaderboard.BandOf(record.rank);
        if (band >= gradients.Count) return;
        uiGradient.From = gradients[band].col1;
        uiGradient.To = gradients[band].col2;
    }
}
