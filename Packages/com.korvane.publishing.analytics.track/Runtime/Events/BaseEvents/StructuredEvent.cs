/*
 * Marks an event as structured and gives the families their typed access to EventData. Family
 * properties call the helpers with a key, so the dictionary is the only place a value lives.
 * Enumerations go through text, and reading gives null when the text matches no member.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>What every family shares: the structured flag, and typed views on data keys.</summary>
public abstract class StructuredEvent : Event
{
    /// <summary>
    /// Passing null gives each event its own empty dictionary. The flag set here is what lets the
    /// event past CustomEventHandler.
    /// </summary>
    protected StructuredEvent(string eventName) : base(eventName, null) => this.SetIsStructuredTrackEvent(true);

    /// <summary>
    /// The null default lets callers tell an absent entry from 0 or false.
    /// </summary>
    protected string? Text(string key) => EventData.GetValue<string>(key, null);
    protected long? Long(string key) => EventData.GetValue<long>(key, null);
    protected int? Int(string key) => EventData.GetValue<int>(key, null);
    protected bool? Bool(string key) => EventData.GetValue<bool>(key, null);
    protected double? Double(string key) => EventData.GetValue<double>(key, null);
    protected void Set(string key, object? value) => EventData.SetValue(key, value);

    /// <summary>An enumeration stored as its lower-case member name.</summary>
    protected TEnum? Lower<TEnum>(string key) where TEnum : struct, Enum =>
        Enum.TryParse<TEnum>(Text(key), ignoreCase: true, out var value) && Enum.IsDefined(value) ? value : null;

    /// <summary>
    /// Writes Duid as duid, for example; a null value skips both conversions and reaches Set as
    /// null.
    /// </summary>
    protected void SetLower<TEnum>(string key, TEnum? value) where TEnum : struct, Enum => Set(key, value?.ToString().ToLowerInvariant());

    /// <summary>An enumeration stored through a fixed map.</summary>
    protected TEnum? Mapped<TEnum>(string key, IReadOnlyDictionary<TEnum, string> map) where TEnum : struct, Enum =>
        map.FirstOrDefault(pair => pair.Value == Text(key)) is { Value: not null } found ? found.Key : null;
}
