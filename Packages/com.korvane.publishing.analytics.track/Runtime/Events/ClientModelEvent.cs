/*
 * Reports the client model under the counter client_model, with Model as another name for the
 * inherited kingdom rank, not a separate value.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ClientModelEvent : CountEvent
{
    public const string Name = "count.client_model.1.0.1";

    public ClientModelEvent(string model) : base(Name)
    {
        Counter = "client_model";
        Model = model;
    }

    public string? Model
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
