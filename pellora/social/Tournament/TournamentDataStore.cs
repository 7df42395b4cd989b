/*
 * Keeps tournament data as JSON in Preferences, one key for each kind of reply and one for each
 * schedule's board and score queue. Save and Load do the conversion, and no data is held in
 * memory, so a getter returns a new object and a change counts only once it is written back. Queue
 * keys are also listed in an index under IndexKey, which lets all queues be found. Code that adds
 * or deletes a queue has to keep key and index in step, as GetOfflineScoresKey and
 * DeleteOfflineScores do.
 */
using System.Globalization;
using Dovetta.Pellora;
using Fandrel.Platform.Storage;
using Newtonsoft.Json;

namespace PelloraSocial.Tournament;

/// <summary>The stored tournament replies, boards and offline score queues, as JSON texts in the preferences.</summary>
public sealed class TournamentDataStore
{
    const string TournamentsKey = "TournamentResponseStoreKey";
    const string MyTournamentsKey = "MyTournamentsResponseKey";
    const string MyResultsKey = "MyTournamentResultsResponseKey";
    const string BoardKeyPrefix = "TournamentBoardResponseKey-";
    const string QueuePrefix = "OfflineScores_Tournament_";
    const string IndexKey = "OfflineScores_KeyIndex";
    const string Tag = "TOURNAMENT";

    static TournamentDataStore? instance;

    public static TournamentDataStore Instance => instance ??= new TournamentDataStore();

    /// <summary>One queued score and when it was made.</summary>
    public sealed class OfflineScore
    {
        [JsonProperty("Score")] public int Score;
        [JsonProperty("Timestamp")] public long Timestamp;
    }

    public void SetTournaments(TournamentsResponse response) => Save(TournamentsKey, response);
    /// <summary>
    /// Null stands for nothing stored, for unreadable text and for a stored JSON null; the getters
    /// for joined tournaments and results behave alike.
    /// </summary>
    public TournamentsResponse? GetTournaments() => Load<TournamentsResponse>(TournamentsKey, out var data) ? data : null;
    public void SetMyTournamentsResponse(MyTournamentsResponse response) => Save(MyTournamentsKey, response);
    public MyTournamentsResponse? GetMyTournamentsResponse() => Load<MyTournamentsResponse>(MyTournamentsKey, out var data) ? data : null;
    public void SetMyTournamentResults(MyTournamentResultsResponse response) => Save(MyResultsKey, response);
    public MyTournamentResultsResponse? GetMyTournamentResults() => Load<MyTournamentResultsResponse>(MyResultsKey, out var data) ? data : null;

    public void SetTournamentBoardResponse(int tournamentId, int scheduleId, TournamentBoardResponse board) =>
        Save(PrepareBoardPrefKey(tournamentId, scheduleId), board);

    public TournamentBoardResponse? GetTournamentBoardResponse(int tournamentId, int scheduleId) =>
        Load<TournamentBoardResponse>(PrepareBoardPrefKey(tournamentId, scheduleId), out var data) ? data : null;

    /// <summary>
    /// Tournament 12 with schedule 3 gives "TournamentBoardResponseKey-12-3"; the dash keeps 1 and
    /// 23 apart from 12 and 3.
    /// </summary>
    public static string PrepareBoardPrefKey(int tournamentId, int scheduleId) =>
        BoardKeyPrefix + Number(tournamentId) + "-" + Number(scheduleId);

    /// <summary>Appends a score, stamped with the current time, to its schedule's queue.</summary>
    public void SaveOfflineScore(int tournamentId, int scheduleId, int score)
    {
        // The whole queue is read, extended and written back; adding at the end is what keeps it
        // oldest first.
        var queue = GetOfflineScores(tournamentId, scheduleId);
        queue.Add(new OfflineScore { Score = score, Timestamp = PelloraHost.Utc.ToUnixTimeSeconds() });
        Save(GetOfflineScoresKey(tournamentId, scheduleId), queue);
    }

    /// <summary>The schedule's queue, oldest first; empty when nothing usable is stored.</summary>
    public List<OfflineScore> GetOfflineScores(int tournamentId, int scheduleId) =>
        Load<List<OfflineScore>>(GetOfflineScoresKey(tournamentId, scheduleId), out var queue) && queue is not null ? queue : [];

    /// <summary>Replaces the schedule's queue; an empty one is deleted.</summary>
    public void SetOfflineScores(int tournamentId, int scheduleId, List<OfflineScore> queue)
    {
        // Deleting also takes the key out of the index, which saving an empty list would not do.
        if (queue.Count == 0) DeleteOfflineScores(tournamentId, scheduleId);
        else Save(GetOfflineScoresKey(tournamentId, scheduleId), queue);
    }

    public void DeleteOfflineScores(int tournamentId, int scheduleId)
    {
        // Building the key enters it in the index, so the removal from the index has to come after
        // this step.
        var key = GetOfflineScoresKey(tournamentId, scheduleId);
        Preferences.DeleteKey(key);
        RemoveKeyFromIndex(key);
        Preferences.Save();
    }

    /// <summary>Every schedule with a queue key in the index; keys that do not parse are dropped with their queue.</summary>
    public List<(int TournamentId, int ScheduleId)> GetAllOfflineScoreTournaments()
    {
        var pairs = new List<(int, int)>();
        // The loop runs over its own copy of the index; RemoveKeyFromIndex reads and saves
        // another, so a removal does not disturb it.
        foreach (var key in GetAllKeysFromIndex())
        {
            if (ParseTournamentKey(key, out var tournamentId, out var scheduleId))
            {
                pairs.Add((tournamentId, scheduleId));
                continue;
            }
            Preferences.DeleteKey(key);
            RemoveKeyFromIndex(key);
        }
        return pairs;
    }

    public void CleanupAllOfflineScores()
    {
        // Entries without the queue prefix stay in both the index and the preferences.
        foreach (var key in GetAllKeysFromIndex().Where(k => k.StartsWith(QueuePrefix, StringComparison.Ordinal)))
        {
            Preferences.DeleteKey(key);
            RemoveKeyFromIndex(key);
        }
        Preferences.Save();
        PelloraLog.Log(Tag, "Cleaned up all offline tournament scores");
    }

    /// <summary>The queue key of a schedule; building it enters it in the index.</summary>
    public string GetOfflineScoresKey(int tournamentId, int scheduleId)
    {
        var key = GetStorageKey(tournamentId, scheduleId);
        // Reading a queue enters its key as well, so the index may name a schedule whose queue is
        // empty.
        AddKeyToIndex(key);
        return key;
    }

    /// <summary>
    /// Tournament 12 with schedule 3 gives "OfflineScores_Tournament_12_3"; unlike
    /// GetOfflineScoresKey this leaves the index alone.
    /// </summary>
    public string GetStorageKey(int tournamentId, int scheduleId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}_{2}", QueuePrefix, tournamentId, scheduleId);

    public void AddKeyToIndex(string key)
    {
        var keys = GetAllKeysFromIndex();
        // Keeps each key in the index once, so that one Remove is enough to drop it.
        if (keys.Contains(key)) return;
        keys.Add(key);
        SaveKeyIndex(keys);
    }

    public void RemoveKeyFromIndex(string key)
    {
        var keys = GetAllKeysFromIndex();
        // Saves only when the key was there.
        if (keys.Remove(key)) SaveKeyIndex(keys);
    }

    public List<string> GetAllKeysFromIndex()
    {
        if (!Preferences.HasKey(IndexKey)) return [];
        try
        {
            return PelloraJson.Deserialize<List<string>>(Preferences.GetString(IndexKey)) ?? [];
        }
        catch (JsonException)
        {
            // An index that does not parse counts as empty, and the next SaveKeyIndex overwrites
            // it.
            return [];
        }
    }

    public void SaveKeyIndex(List<string> keys)
    {
        Preferences.SetString(IndexKey, PelloraJson.Serialize(keys));
        Preferences.Save();
    }

    /// <summary>Reads the tournament and schedule ids out of a queue key.</summary>
    public bool ParseTournamentKey(string key, out int tournamentId, out int scheduleId)
    {
        tournamentId = scheduleId = 0;
        // From "OfflineScores_Tournament_12_3" this leaves "12_3" and so the parts 12 and 3; a key
        // with one id, or with three, is refused.
        var parts = key.Replace(QueuePrefix, "", StringComparison.Ordinal).Split('_');
        if (parts.Length != 2) return false;
        try
        {
            // The ids count only when the result is true: "12_x" sets tournamentId to 12 before
            // the second parse fails.
            tournamentId = int.Parse(parts[0], CultureInfo.InvariantCulture);
            scheduleId = int.Parse(parts[1], CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            PelloraLog.LogError(Tag, "Failed to parse tournament key: " + key + " + " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Replaces the text under the key; unlike SaveKeyIndex it does not call Preferences.Save
    /// itself.
    /// </summary>
    public static void Save<T>(string key, T data) => Preferences.SetString(key, PelloraJson.Serialize(data));

    /// <summary>The stored value of <paramref name="key"/>; false when absent or unreadable (which is logged).</summary>
    public static bool Load<T>(string key, out T? data)
    {
        data = default;
        var text = Preferences.GetString(key);
        if (text.Length == 0) return false;
        try
        {
            // A stored JSON null gives true with null data, which is why GetOfflineScores checks
            // the queue for null as well.
            data = PelloraJson.Deserialize<T>(text);
            return true;
        }
        catch (JsonException e)
        {
            PelloraLog.LogError("TournamentDataStoreInternalJson", e.Message);
        }
        catch (Exception e)
        {
            PelloraLog.LogError("TournamentDataStoreInternal", e.Message);
        }
        return false;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
