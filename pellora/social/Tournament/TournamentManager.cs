/*
 * Forwards its calls to one TournamentManagerService, created when the class is first used;
 * creating it also subscribes that service to the join and claim events. Call Init before the
 * getters: until its first fetch has completed, the list and lookup calls return null.
 */
namespace PelloraSocial.Tournament;

/// <summary>The tournament client's entry point: one service for the process.</summary>
public static class TournamentManager
{
    public static TournamentManagerService Service { get; } = new();

    public static event Action? OnTournamentsUpdated
    {
        add => Service.OnTournamentsUpdated += value;
        remove => Service.OnTournamentsUpdated -= value;
    }

    public static void Init(Action? onInitialized) => Service.Init(onInitialized);
    public static List<Tournament>? GetTournaments() => Service.GetTournaments();
    public static Tournament? GetTournamentById(int tournamentId) => Service.GetTournamentById(tournamentId);
    public static TournamentResult? GetTournamentResultById(int tournamentId) => Service.GetTournamentResultById(tournamentId);
    public static long GetServerTime() => Service.GetServerTime();
    public static void IsOnline(Action<bool> onResult) => Service.IsOnline(onResult);
}
