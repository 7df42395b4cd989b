/*
 * Numbers the schedule states for JSON; Tournament accepts joins and scores only while Running.
 */
namespace PelloraSocial.Tournament;

public enum TournamentState
{
    Pending = 0,
    Running = 1,
    Completed = 2,
}
