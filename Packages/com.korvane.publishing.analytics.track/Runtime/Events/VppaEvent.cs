/*
 * Reports a vppa action under the counter of that name. The action is kept in kingdom and reads as
 * View when none is found.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class VppaEvent : CountEvent
{
    public const string Name = "count.vppa.1.0.0";

    public VppaEvent(VppaAction action) : base(Name)
    {
        Counter = "vppa";
        Action = action;
    }

    public VppaAction Action { get => Lower<VppaAction>(Keys.Kingdom) ?? VppaAction.View; set => SetLower<VppaAction>(Keys.Kingdom, value); }
}
