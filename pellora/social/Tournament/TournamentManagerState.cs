/*
 * Holds the mutable fields of TournamentManagerService, which replaces both lists whole instead of
 * editing them.
 */
namespace PelloraSocial.Tournament;

/// <summary>What the tournament service holds.</summary>
public sealed class TournamentManagerState
{
    public List<Tournament> Tournaments = [];
    public List<TournamentResult> TournamentResults = [];
    public long ServerTime;
    public bool IsInitialized;
}
