using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>One row of the leaderboard: a rank, an optional flag, a name and a value text.</summary>
public sealed class LeaderboardRecord
{
    public int rank;
    public Sprite? icon;
    public string name = "";
    public string value = "";
}
