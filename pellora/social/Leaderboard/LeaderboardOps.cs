/*
 * Builds the leaderboard requests as routines for the caller to start. The address and the body,
 * with its request id, are made when the method is called, while the sending waits until the
 * routine runs. Each body carries the leaderboard id.
 */
using System.Collections;
using System.Globalization;
using Dovetta.Pellora;
using PelloraSocial.Model;

namespace PelloraSocial.Leaderboard;

/// <summary>The leaderboard requests. They have no failed-response handler of their own, so an HTTP error status
/// reaches the error callback with the envelope's message.</summary>
public sealed class LeaderboardOps : SocialOps
{
    public IEnumerator GetScore(int leaderboardId, Action<GenericResponse<BoardPlayer>> onResponse, Action<string> onError) =>
        Request(Endpoints.UserEp, new LeaderboardRequest { leaderboardId = leaderboardId }, onResponse, null, onError);

    public IEnumerator GetLeaderboard(int leaderboardId, Action<GenericResponse<LeaderboardContainer>> onResponse, Action<string> onError) =>
        Request(Endpoints.BoardEp, new LeaderboardRequest { leaderboardId = leaderboardId }, onResponse, null, onError);

    /// <summary>
    /// The id goes into both path and body: leaderboard 7 posts to a path ending in
    /// /leaderboard/7/score. Invariant formatting keeps the path independent of the device's
    /// culture.
    /// </summary>
    public IEnumerator UpdateScore(BoardPlayer boardPlayer, int leaderboardId, string operation, int score,
        Action<GenericResponse<BoardPlayer>> onResponse, Action<string> onError) =>
        Request(Endpoints.PlayerScoreEp.Replace("{id}", leaderboardId.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            new LeaderboardPlayerRequest { leaderboardId = leaderboardId, score = score, operation = operation }, onResponse, null, onError);
}
