/*
 * An install event that can't be built without a channel, which it stores in the inherited
 * property.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class PlayerAuthEvent : InstallEvent
{
    public const string Name = "install.player_auth.1.0.0";

    public PlayerAuthEvent(string channel) : base(Name) => Channel = channel;
}
