/*
 * Pairs English texts with their Chinese translations, the English text being the key that the
 * screens look up.
 */
using Fandrel.Game;

namespace Fandrel.Content.Screens.Reward;

/// <summary>The translation sheet's rows for the reward screen and its leaderboard.</summary>
public static class RewardTexts
{
    /// <summary>
    /// Keys must match the screens' strings exactly, so rewording "RANK UP!" in RewardScreen means
    /// changing it here too.
    /// </summary>
    public static readonly TranslationEntity[] Rows =
    [
        new("LEVEL COMPLETED!", "关卡完成！"),
        new("RANK UP!", "排名上升！"),
        new("or collect", "或直接领取"),
        new("LUCKY x5!", "幸运 x5！"),
        new("Watch a video to take five times the reward", "观看视频，领取五倍奖励"),
        new("NO THANKS", "不用了"),
        new("YOU", "你"),
        new("Homeless", "流浪汉"),
        new("Very Poor", "非常穷"),
        new("Poor", "穷"),
        new("Decent", "小康"),
        new("Rich", "富有"),
        new("Millionaire", "百万富翁"),
    ];
}
