/*
 * Reports a terms of service action under the counter "TOS". The action is kept in kingdom and
 * reads as View when none is found.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class TermsOfServiceEvent : CountEvent
{
    public const string Name = "count.terms_of_service.1.0.1";

    public TermsOfServiceEvent(TosAction action) : base(Name)
    {
        Counter = "TOS";
        Action = action;
    }

    public TosAction Action { get => Lower<TosAction>(Keys.Kingdom) ?? TosAction.View; set => SetLower<TosAction>(Keys.Kingdom, value); }
}
