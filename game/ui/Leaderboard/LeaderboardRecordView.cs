using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A row view of the leaderboard list: rank number, flag (hidden without one), name and value.</summary>
public sealed class LeaderboardRecordView : Behaviour
{
    public Text? txtRank;
    public Image? imgFlag;
    public Text? txtName;
    public Text? txtValue;
    public LeaderboardRecordStyle? style;

    /// <summary>The record shown, or none before the first bind.</summary>
    public LeaderboardRecord? record;

    public void Show(LeaderboardRecord shown)
    {
        record = shown;
        if (txtRank is not null) txtRank.Value = shown.rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (txtName is not null) txtName.Value = shown.name;
        if (txtValue is not null) txtValue.Value = shown.value;
        if (imgFlag is not null)
        {
            imgFlag.Sprite = shown.icon;
            imgFlag.Owner.SetActive(shown.icon is not null);
        }
    }
}
