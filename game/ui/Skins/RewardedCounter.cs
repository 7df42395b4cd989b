using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The badge that counts the videos watched towards a rewarded unlock.</summary>
public sealed class RewardedCounter : Behaviour
{
    public int RequiredAmount;
    public int WatchedAmount;
    public Text? txtAmount { get; init; }

    /// <summary>Shows "watched/required".</summary>
    public void Show(int watched, int required)
    {
        WatchedAmount = watched;
        RequiredAmount = required;
        if (txtAmount is not null) txtAmount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", watched, required);
        Owner.Show();
    }
}
