/*
 * Carries the active flag of a visit; the hiding property makes it a plain bool that reads true
 * when absent.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class PlayerActiveEvent : VisitEvent
{
    public const string Name = "visit.player_active.1.0.1";

    public PlayerActiveEvent(bool isActive) : base(Name) => IsActive = isActive;

    public new bool IsActive { get => base.IsActive ?? true; set => base.IsActive = value; }
}
