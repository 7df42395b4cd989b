/*
 * Tracks the player's standing on one leaderboard and serves its boards. Init comes first: it
 * loads the own row, then builds the cache and reads the first board through it. Score updates
 * change the local row at once and then send the request, so that row is state shared by updates,
 * board merges and GetBoardPlayer. Board reads go from the cache to SortLeaderboardContainer,
 * which works the row into both lists. The inherited HandleResponse splits replies into success
 * and error.
 */
using Dovetta.Pellora;
using PelloraSocial.CachingSystem;
using PelloraSocial.Model;

namespace PelloraSocial.Leaderboard;

/// <summary>
/// One leaderboard: the player's own row, its score, and the board with the own row merged in and both lists
/// sorted by score. Board reads go through a cache that lets one request be in flight.
/// </summary>
public sealed class Leaderboard : GenericResponseOps
{
    const string Tag = "Leaderboard";
    const string CachingIntervalKey = "social_lb_caching_interval_seconds";
    const int DefaultCachingIntervalSeconds = 30;
    /// <summary>
    /// The operation tells how to read the score sent with it: SetScore sends the whole score with
    /// "set", AddScore sends just the amount added with "incr".
    /// </summary>
    const string Set = "set", Increment = "incr";

    readonly LeaderboardOps _leaderboardOps = new();
    /// <summary>
    /// Null until the own row has loaded; GetLeaderboard answers with an error until then.
    /// </summary>
    LeaderboardContainerCache? _leaderboardContainerCache;
    readonly int leaderboardId;
    /// <summary>
    /// Null until GetScore has answered. Score callbacks and GetBoardPlayer hand out clones, while
    /// merged board lists hold this very object, so a later score change shows in them too.
    /// </summary>
    BoardPlayer? boardPlayer;
    /// <summary>
    /// Turns true when the first board has arrived, not when Init is called, so a failed Init can
    /// be tried again. Once it is true, boardPlayer is set, because the own row loads before the
    /// board.
    /// </summary>
    bool _isInitializeRequested;
    /// <summary>
    /// The global list's next value from the latest board delivered, 0 before the first. A value
    /// other than 0 makes SetScore refuse; AddScore does not look at it.
    /// </summary>
    long nextUnixSeconds;

    public Leaderboard(int leaderboardId) => this.leaderboardId = leaderboardId;

    /// <summary>Fetches the own row, then the first board; a failure of either reaches <paramref name="onError"/>.</summary>
    public void Init(Action? onResponse, Action<string>? onError)
    {
        if (_isInitializeRequested)
        {
            PelloraLog.LogError(Tag, "Multiple init requested");
            return;
        }
        InitPlayer(() =>
        {
            InitLeaderboardCache();
            _leaderboardContainerCache!.GetData(
                container =>
                {
                    PelloraLog.Log(Tag, "Global Leaderboard cached");
                    nextUnixSeconds = container.global.next;
                    _isInitializeRequested = true;
                    onResponse?.Invoke();
                },
                text =>
                {
                    PelloraLog.LogError(Tag, text);
                    PelloraLog.LogError("LeaderboardCache", text);
                    onError?.Invoke(text);
                });
        }, text => onError?.Invoke(text));
    }

    /// <summary>
    /// Needs a loaded row and a next value of 0. The row takes the score before the request goes
    /// out and keeps it whatever the answer. The reply's data is not read: 200 and 201 both answer
    /// with a clone of the local row.
    /// </summary>
    public void SetScore(int score, Action<BoardPlayer>? onResponse, Action<string>? onError)
    {
        if (boardPlayer is null || nextUnixSeconds != 0)
        {
            Refuse(boardPlayer is null ? "Board player not initialized!" : "Can not set score to scheduled tournament!", onError);
            return;
        }
        var row = boardPlayer;
        row.score = score;
        Start(_leaderboardOps.UpdateScore(row, leaderboardId, Set, score,
            response => HandleResponse<BoardPlayer>(response, _ => onResponse?.Invoke(row.Clone()), text => onError?.Invoke(text)),
            text => onError?.Invoke(text)), onError);
    }

    /// <summary>
    /// With the row at 100, AddScore(20) makes it 120 at once and sends 20. The callback gets a
    /// clone showing 120; if a 200 reply carries a total of 150, the row becomes 150 after that
    /// callback. A 201 carries no total, so 120 stays.
    /// </summary>
    public void AddScore(int scoreToAdd, Action<BoardPlayer>? onResponse, Action<string>? onError)
    {
        if (boardPlayer is null)
        {
            Refuse("Board player not initialized!", onError);
            return;
        }
        var row = boardPlayer;
        row.score += scoreToAdd;
        Start(_leaderboardOps.UpdateScore(row, leaderboardId, Increment, scoreToAdd,
            response => HandleResponse<BoardPlayer>(response,
                total =>
                {
                    onResponse?.Invoke(row.Clone());
                    if (response.responseCode == 200 && total is not null) row.score = total.score;
                },
                text => onError?.Invoke(text)),
            text => onError?.Invoke(text)), onError);
    }

    /// <summary>The board through the cache, with the own row merged in.</summary>
    public void GetLeaderboard(Action<LeaderboardContainer>? onResponse, Action<string>? onError)
    {
        if (_leaderboardContainerCache is null)
        {
            const string missing = "Leaderboard caching system is not initialized.";
            onError?.Invoke(missing);
            PelloraLog.LogError(Tag, missing);
            return;
        }
        _leaderboardContainerCache.GetData(
            container =>
            {
                nextUnixSeconds = container.global.next;
                SortLeaderboardContainer(container, onResponse);
            },
            onError);
    }

    public long GetNextUnixSeconds() => nextUnixSeconds;

    /// <summary>A copy of the own row with the current profile, or nothing before initialisation.</summary>
    public BoardPlayer? GetBoardPlayer()
    {
        if (!_isInitializeRequested)
        {
            PelloraLog.LogError(Tag, "Leaderboard not initialized!");
            return null;
        }
        RenewPlayerData();
        return boardPlayer!.Clone();
    }

    void InitPlayer(Action onDone, Action<string> onError)
    {
        Social.Instance.GetPlayer();
        Start(_leaderboardOps.GetScore(leaderboardId,
            response => HandleResponse<BoardPlayer>(response,
                row =>
                {
                    // A reply without a row (201) starts the player at no score on this board.
                    boardPlayer = row?.Clone() ?? FromOwnProfile();
                    onDone();
                },
                onError),
            onError), onError);
    }

    static BoardPlayer FromOwnProfile()
    {
        var row = new BoardPlayer();
        row.FillBaseData(Social.Instance.GetPlayer());
        return row;
    }

    /// <summary>
    /// Must run before the first GetData. The interval is read once here, with 30 seconds as the
    /// default, and is fixed for the cache built from it.
    /// </summary>
    void InitLeaderboardCache()
    {
        int interval = RemoteConfig.GetInstance().GetInt(CachingIntervalKey, DefaultCachingIntervalSeconds);
        _leaderboardContainerCache = LeaderboardContainerCache.CreateInstance(RequestLeaderboardContainer, interval);
    }

    /// <summary>
    /// The fetch handed to the cache. A missing core, a failed request and a reply without a board
    /// all end in onError, so the cache hears back in each case.
    /// </summary>
    void RequestLeaderboardContainer(Action<LeaderboardContainer> onResponse, Action<string> onError) =>
        Start(_leaderboardOps.GetLeaderboard(leaderboardId,
            response => HandleResponse<LeaderboardContainer>(response,
                container =>
                {
                    // A reply without a board still ends the fetch, so that the cache is released.
                    if (container is null) onError("Leaderboard reply carried no board");
                    else onResponse(container);
                },
                onError),
            onError), onError);

    void RenewPlayerData()
    {
        if (!_isInitializeRequested)
        {
            PelloraLog.LogError(Tag, "Leaderboard not initialized!");
            return;
        }
        boardPlayer?.FillBaseData(Social.Instance.GetPlayer());
    }

    /// <summary>
    /// The profile is renewed first so that the merged row shows current data. GetRecords turns an
    /// absent list into an empty one, and UpdatePlayer adds the own row to an empty list, so both
    /// delivered lists hold at least one row.
    /// </summary>
    void SortLeaderboardContainer(LeaderboardContainer container, Action<LeaderboardContainer>? onResponse)
    {
        if (boardPlayer is null)
        {
            PelloraLog.LogError(Tag, "Board player is not initialized before sorting the leaderboard.");
            return;
        }
        RenewPlayerData();
        container.global.records = SortLeaderboard(UpdatePlayer(boardPlayer, container.global.GetRecords()));
        container.local.records = SortLeaderboard(UpdatePlayer(boardPlayer, container.local.GetRecords()));
        onResponse?.Invoke(container);
    }

    /// <summary>Puts the own row in place of its old one when its score reaches the list's last row.</summary>
    static List<BoardPlayer>? UpdatePlayer(BoardPlayer target, List<BoardPlayer>? list)
    {
        if (list is null)
        {
            PelloraLog.LogError(Tag, "Update Player operation failed. Target list is null");
            return null;
        }
        if (list.Count == 0)
        {
            list.Add(target);
            return list;
        }
        // Reading the last row as the lowest score relies on the list arriving sorted, highest
        // first. With rows 90, 70 (own) and 50, a new score of 95 replaces the 70 and sorts to 95,
        // 90, 50; a score of 40 leaves the list as it came, and 50 still counts as reaching it.
        // Rows are matched by socialId, and a non-empty list without the own row does not gain
        // one.
        if (target.score < list[^1].score) return list;
        int at = list.FindIndex(row => row.socialId == target.socialId);
        if (at >= 0) list[at] = target;
        return SortLeaderboard(list);
    }

    /// <summary>A new list ordered by score, highest first; equal scores keep their order.</summary>
    public static List<BoardPlayer>? SortLeaderboard(List<BoardPlayer>? list) =>
        list?.OrderByDescending(row => row.score).ToList();

    static void Refuse(string text, Action<string>? onError)
    {
        onError?.Invoke(text);
        PelloraLog.LogError(Tag, text);
    }
}
