/*
 * Narrows the generic cache to LeaderboardContainer. The caller supplies the fetch, which reports
 * through one of its two callbacks, and the interval in seconds; the private constructor leaves
 * CreateInstance as the way in.
 */
using PelloraSocial.Leaderboard;

namespace PelloraSocial.CachingSystem;

/// <summary>The cache of one leaderboard's board.</summary>
public sealed class LeaderboardContainerCache : GenericCachingSystem<LeaderboardContainer>
{
    LeaderboardContainerCache(Action<Action<LeaderboardContainer>, Action<string>> dataRequestAction, int cachingIntervalSeconds)
        : base(dataRequestAction, cachingIntervalSeconds) { }

    public static LeaderboardContainerCache CreateInstance(Action<Action<LeaderboardContainer>, Action<string>> dataRequestAction, int cachingIntervalSeconds) =>
        new(dataRequestAction, cachingIntervalSeconds);
}
