using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>The challenge-level schedule of the main scene, kept in preference counters.</summary>
public sealed partial class RemoteHandler
{
    const string ChallengeLoopKey = "challengePop", NotAgainSameLevelKey = "bonusPoppp", OldLevelKey = "oldlevels";

    /// <summary>Levels counted since the last challenge level; -1 after a challenge level started.</summary>
    public static int ChallengeLoopNumber { get => Preferences.GetInt(ChallengeLoopKey, 0); set => Preferences.SetInt(ChallengeLoopKey, value); }

    /// <summary>1 once the first challenge level has been offered.</summary>
    public static int NotAgainSameLevelPopUp { get => Preferences.GetInt(NotAgainSameLevelKey, 0); set => Preferences.SetInt(NotAgainSameLevelKey, value); }

    /// <summary>The last saved level the schedule saw; -2 after a challenge level started.</summary>
    public static int OldLevelNumber { get => Preferences.GetInt(OldLevelKey, -1); set => Preferences.SetInt(OldLevelKey, value); }

    /// <summary>Starts a scene's count of the schedule afresh.</summary>
    public void SetChallengeLoopNumber()
    {
        i = 1;
        isBonusLevelActive = false;
    }

    /// <summary>
    /// Whether the level about to be played is a scheduled challenge level. <paramref name="b"/> true counts the
    /// level (when the home screen is built); false only asks (before the hub's pop-up decision).
    /// </summary>
    public bool IsChallengeLevel(bool b)
    {
        var remote = RemoteConfig.GetInstance();
        if (!remote.GetBool("challenge_level_active", false) || remote.GetBool(NewLevelFunnelModeKey, false)) return false;
        if (isBonusLevelActive) return true;
        if (isSuperBowlLevel) return false;

        int level = GameManager.Level;
        int first = remote.GetInt("challenge_level_first", 3);
        int frequency = remote.GetInt("challenge_level_frequency", 3);

        if (level == first)
        {
            if (NotAgainSameLevelPopUp == 1 && OldLevelNumber == -2)
            {
                ChallengeLoopNumber = 0;
                return false;
            }
            if (!b) return true;
            bool firstOffer = NotAgainSameLevelPopUp != 1;
            if (firstOffer) NotAgainSameLevelPopUp = 1;
            ChallengeLoopNumber = 0;
            return firstOffer;
        }
        if (level < first) return false;

        if (b && ChallengeLoopNumber == -1)
        {
            ChallengeLoopNumber = 0;
            i = 0;
            return false;
        }
        if (b && GameManager.instance.Exists() && GameManager.SessionStarted)
        {
            ChallengeLoopNumber++;
            i = 0;
        }
        OldLevelNumber = level;
        if (!b && i + ChallengeLoopNumber == frequency && GameManager.SessionStarted) return true;
        if (ChallengeLoopNumber == frequency)
        {
            ChallengeLoopNumber = 0;
            isBonusLevelActive = true;
            return true;
        }
        return false;
    }
}
