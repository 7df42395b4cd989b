/*
 * Holds one state of tournaments and results and feeds it from TournamentRepository. Init fetches
 * once, marks the state initialized and starts a routine that fetches again after each wait. A
 * fetch compares the new list with the held one: a difference leads through the joined ids and the
 * results to an updated state and, after the first fetch, an event; no difference only moves the
 * clock. Joins and claims arrive as static events and trigger smaller refreshes of their own.
 */
using System.Collections;
using Dovetta.Pellora;

namespace PelloraSocial.Tournament;

/// <summary>
/// Keeps the current tournaments and the player's results, refreshes them periodically, marks the joined ones,
/// fetches their boards ahead, and after every list fetch sends or drops the scores queued offline.
/// </summary>
public sealed class TournamentManagerService
{
    const string Tag = "SocialTournament";
    const string NotInitialized = "TournamentManager is not initialized.";

    readonly TournamentRepository _tournamentRepository = new();
    readonly TournamentOps _tournamentOps = new();
    readonly TournamentManagerState _tournamentManagerState = new();
    readonly UpdateConfig _config;
    /// <summary>
    /// Local clock, in seconds since startup, at the moment ServerTime was stored; the two must be
    /// written together, because GetServerTime adds the time elapsed since then.
    /// </summary>
    float _lastServerTimeUpdateTime;

    public event Action? OnTournamentsUpdated;

    /// <summary>
    /// The intervals are read once here, so a later remote value does not reach this instance. The
    /// two static events keep a reference to the service, and a second instance would answer every
    /// join and claim as well.
    /// </summary>
    public TournamentManagerService()
    {
        var remote = RemoteConfig.GetInstance();
        _config = new UpdateConfig
        {
            CheckInterval = remote.GetFloat("tournament_update_interval", 30f),
            EndingSoonInterval = remote.GetFloat("tournament_ending_soon_update_interval", 5f),
        };
        TournamentResult.OnTournamentClaimed += HandleTournamentClaimed;
        Tournament.OnTournamentJoined += HandleTournamentJoined;
    }

    static float Now => (float)PelloraHost.RealTimeSinceStartup;

    /// <summary>Fetches the list, then keeps it fresh for as long as the label's core lives.</summary>
    public void Init(Action? onComplete) =>
        FetchTournamentData(true, () =>
        {
            // Set before the callback, so that the getters already answer inside it.
            _tournamentManagerState.IsInitialized = true;
            onComplete?.Invoke();
            // The routine begins with a fetch, not a wait. Without a PelloraCore instance no
            // periodic refresh runs.
            PelloraCore.Instance?.StartRoutine(UpdateTournamentsRoutine());
        });

    /// <summary>
    /// Hands out the held list itself. A changed fetch puts a new list in its place, so a caller
    /// that keeps this one must ask again after OnTournamentsUpdated.
    /// </summary>
    public List<Tournament>? GetTournaments() => Initialized() ? _tournamentManagerState.Tournaments : null;

    public Tournament? GetTournamentById(int tournamentId) =>
        Initialized() ? _tournamentManagerState.Tournaments.FirstOrDefault(t => t.TournamentId == tournamentId) : null;

    /// <summary>Of the results of a tournament, the one with the latest schedule.</summary>
    public TournamentResult? GetTournamentResultById(int tournamentId)
    {
        if (!Initialized()) return null;
        TournamentResult? best = null;
        // With results for schedules 3, 7 and 5, the one for 7 is returned; without a match the
        // answer is null.
        foreach (var result in _tournamentManagerState.TournamentResults.Where(r => r.TournamentId == tournamentId))
            if (best is null || result.TournamentData.scheduleID > best.TournamentData.scheduleID) best = result;
        return best;
    }

    /// <summary>
    /// Whole seconds are added to the stored time: 1000 stored at local 20.0 and asked for at 32.7
    /// gives 1012.
    /// </summary>
    public long GetServerTime() => _tournamentManagerState.ServerTime + (long)(Now - _lastServerTimeUpdateTime);

    public void IsOnline(Action<bool> onResult) =>
        _tournamentOps.TournamentHealthCheck(() => onResult(true), () => onResult(false));

    /// <summary>
    /// The requests are nested because the new list is applied only once the joined ids and results
    /// are there; until then the getters show the previous state. isInitialFetch only holds back
    /// the event, since Init reports through its own callback.
    /// </summary>
    void FetchTournamentData(bool isInitialFetch, Action? onComplete) =>
        _tournamentRepository.GetTournaments(answer =>
        {
            var fresh = answer.tournaments.Select(data => new Tournament(data)).ToList();
            if (CheckTournamentStates(fresh))
            {
                _tournamentRepository.GetMyTournaments(mine =>
                    _tournamentRepository.GetMyTournamentResults(results =>
                    {
                        // Must come before the joined ids are processed, which marks the objects
                        // in the state and not those in fresh.
                        UpdateTournamentState(fresh, answer.serverTime);
                        if (mine.myTournamentIds.Count > 0)
                        {
                            ProcessJoinedTournaments(mine.myTournamentIds);
                            FetchBoardsForJoinedTournaments(_tournamentManagerState.Tournaments.Where(t => t.HasJoined).ToList(), null);
                        }
                        RebuildResults(results.myTournamentResults);
                        if (!isInitialFetch) OnTournamentsUpdated?.Invoke();
                        onComplete?.Invoke();
                    }));
            }
            else
            {
                // An unchanged list still brings a newer clock, against which GetUpdateInterval
                // measures the end dates.
                _tournamentManagerState.ServerTime = answer.serverTime;
                _lastServerTimeUpdateTime = Now;
                onComplete?.Invoke();
            }
            // Runs for changed and unchanged lists alike. The repository stores a reply before
            // passing it on, so the stored list read here is already the new one.
            SyncOfflineScores();
        });

    /// <summary>Whether the new list differs from the held one in ids, schedules or data.</summary>
    bool CheckTournamentStates(List<Tournament> newTournaments)
    {
        var held = _tournamentManagerState.Tournaments;
        // A held tournament missing from the new list is a change; the loop below finds additions
        // and altered data. Order alone does not count, and two empty lists are equal.
        if (held.Any(h => newTournaments.All(n => n.TournamentId != h.TournamentId))) return true;
        foreach (var fresh in newTournaments)
        {
            var match = held.FirstOrDefault(h => h.TournamentId == fresh.TournamentId);
            if (match is null || !AreTournamentDatasEqual(match.TournamentData, fresh.TournamentData)) return true;
        }
        return false;
    }

    /// <summary>
    /// Only these five fields decide: a reply that differs in another field counts as unchanged,
    /// and the held data stays.
    /// </summary>
    static bool AreTournamentDatasEqual(TournamentData a, TournamentData b) =>
        a.tournamentID == b.tournamentID && a.scheduleID == b.scheduleID && a.startDateUnix == b.startDateUnix
        && a.endDateUnix == b.endDateUnix && a.tournamentState == b.tournamentState;

    /// <summary>Applies the new list, keeping the objects callers hold; a tournament that left it is completed.</summary>
    void UpdateTournamentState(List<Tournament> newTournaments, long time)
    {
        var held = _tournamentManagerState.Tournaments;
        foreach (var gone in held.Where(h => newTournaments.All(n => n.TournamentId != h.TournamentId)))
            gone.TournamentData.tournamentState = TournamentState.Completed;
        var next = new List<Tournament>(newTournaments.Count);
        // The new list sets membership and order; for a known id the held object goes into the
        // result, and fresh only supplies its data.
        foreach (var fresh in newTournaments)
        {
            var match = held.FirstOrDefault(h => h.TournamentId == fresh.TournamentId);
            if (match is null)
            {
                next.Add(fresh);
                continue;
            }
            if (match.TournamentData.scheduleID != fresh.TournamentData.scheduleID)
            {
                // Joining applies to one schedule, so the flag must not carry over to the next.
                // ProcessJoinedTournaments sets it again if the ids contain the new pair.
                match.HasJoined = false;
                match.TournamentData = fresh.TournamentData;
            }
            else if (!AreTournamentDatasEqual(match.TournamentData, fresh.TournamentData))
            {
                match.TournamentData = fresh.TournamentData;
            }
            next.Add(match);
        }
        _tournamentManagerState.Tournaments = next;
        _tournamentManagerState.ServerTime = time;
        _lastServerTimeUpdateTime = Now;
    }

    void ProcessJoinedTournaments(List<TournamentAndScheduleId> ids)
    {
        // Both ids must match: having joined tournament 7 in schedule 2 does not mark it once its
        // data shows schedule 3.
        foreach (var tournament in _tournamentManagerState.Tournaments)
            tournament.HasJoined = ids.Any(id => id.tournamentId == tournament.TournamentId && id.scheduleId == tournament.TournamentData.scheduleID);
    }

    static void FetchBoardsForJoinedTournaments(List<Tournament> tournaments, Action? onComplete)
    {
        // Counts the answers so that onComplete runs once, after the last board; for an empty list
        // it does not run.
        int answered = 0;
        foreach (var tournament in tournaments)
            tournament.GetBoard(_ =>
            {
                if (++answered == tournaments.Count) onComplete?.Invoke();
            });
    }

    void RebuildResults(List<TournamentData> results)
    {
        var held = _tournamentManagerState.TournamentResults;
        _tournamentManagerState.TournamentResults = results.Select(data =>
        {
            // A result object is reused for the same tournament and schedule, so a caller that
            // holds it sees the new data. Results missing from the reply leave the list.
            var reused = held.FirstOrDefault(r => r.TournamentId == data.tournamentID && r.TournamentData.scheduleID == data.scheduleID);
            if (reused is null) return new TournamentResult(data);
            reused.TournamentData = data;
            return reused;
        }).ToList();
    }

    /// <summary>Sends the queues of schedules still running in the stored list; drops the others.</summary>
    void SyncOfflineScores()
    {
        var stored = TournamentDataStore.Instance.GetTournaments()?.tournaments ?? [];
        foreach (var (tournamentId, scheduleId) in TournamentDataStore.Instance.GetAllOfflineScoreTournaments())
        {
            bool running = stored.Any(t => t.tournamentID == tournamentId && t.scheduleID == scheduleId && t.tournamentState == TournamentState.Running);
            // Repeating this after each list answer sends nothing twice, because the repository
            // skips an empty queue and one already on its way.
            if (running) _tournamentRepository.SyncOfflineScores(tournamentId, scheduleId);
            else TournamentDataStore.Instance.DeleteOfflineScores(tournamentId, scheduleId);
        }
    }

    IEnumerator UpdateTournamentsRoutine()
    {
        while (_tournamentManagerState.IsInitialized)
        {
            FetchTournamentData(false, null);
            // The wait counts from the start of the request, so the interval may still rest on the
            // state of the previous answer.
            yield return Fandrel.Platform.Wait.RealSeconds(GetUpdateInterval());
        }
    }

    float GetUpdateInterval()
    {
        // Uses the time of the last answer, not the running clock. With a CheckInterval of 30, an
        // end 20 seconds away selects the short interval; one 45 seconds away or already past does
        // not.
        long now = _tournamentManagerState.ServerTime;
        bool endingSoon = _tournamentManagerState.Tournaments.Any(t =>
            t.TournamentData.endDateUnix - now >= 1 && t.TournamentData.endDateUnix - now <= _config.CheckInterval);
        return endingSoon ? _config.EndingSoonInterval : _config.CheckInterval;
    }

    /// <summary>
    /// The event carries no ids, so the joined list is requested again. Subscribers are told even
    /// when it comes back empty.
    /// </summary>
    void HandleTournamentJoined() =>
        _tournamentRepository.GetMyTournaments(mine =>
        {
            if (mine.myTournamentIds.Count > 0)
            {
                ProcessJoinedTournaments(mine.myTournamentIds);
                _tournamentManagerState.Tournaments.FirstOrDefault(t => t.HasJoined)?.GetBoard(_ => { });
            }
            OnTournamentsUpdated?.Invoke();
        });

    void HandleTournamentClaimed(int tournamentId, int scheduleId) =>
        _tournamentRepository.GetMyTournamentResults(results =>
        {
            RebuildResults(results.myTournamentResults);
            OnTournamentsUpdated?.Invoke();
        });

    bool Initialized()
    {
        if (_tournamentManagerState.IsInitialized) return true;
        PelloraLog.LogError(Tag, NotInitialized);
        return false;
    }
}
