/*
 * Copies stored event progress from the old preference keys to the basketball ones, deleting each
 * old key after its copy, so when OnStart calls this again, progress already moved is not copied
 * twice.
 */
namespace Fandrel.Game;

/// <summary>Moves the basketball event's progress from the keys it had before events were named in them.</summary>
public sealed partial class GameManager
{
    const string LegacyEventKey = "SuperFandrel", LegacyStageKey = "Stage_", LegacyStageCountKey = "Stage_Count_";
    const string BasketballEventKey = "SuperFandrelNBA_Event", BasketballStageKey = "Stage_NBA_Event_", BasketballStageCountKey = "Stage_Count_NBA_Event_";
    const int LegacyStages = 6;

    static void MigrateBasketballProgress()
    {
        if (Preferences.HasKey(LegacyEventKey))
        {
            // Replaces any value already under the basketball key; the copy must precede the
            // delete, which removes its source.
            Preferences.SetInt(BasketballEventKey, Preferences.GetInt(LegacyEventKey));
            Preferences.DeleteKey(LegacyEventKey);
        }
        for (int stage = 0; stage < LegacyStages; stage++)
        {
            // This key decides for the pair: with Stage_2 present, Stage_2 and Stage_Count_2 both
            // move; a count without its stage key stays put.
            string stageKey = LegacyStageKey + stage;
            if (!Preferences.HasKey(stageKey)) continue;
            string countKey = LegacyStageCountKey + stage;
            Preferences.SetFloat(BasketballStageKey + stage, Preferences.GetFloat(stageKey));
            Preferences.SetInt(BasketballStageCountKey + stage, Preferences.GetInt(countKey));
            Preferences.DeleteKey(stageKey);
            Preferences.DeleteKey(countKey);
        }
    }
}
