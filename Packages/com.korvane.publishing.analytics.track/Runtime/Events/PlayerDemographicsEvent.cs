/*
 * Describes a player and where the data came from. The app id, surface and internal flag are kept
 * in fields because the channel holds only their joined text; each setter rebuilds it.
 */
using System.Globalization;
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

/// <summary>The player's demographics; the channel joins the app id, the surface and whether it is internal.</summary>
public sealed class PlayerDemographicsEvent : DemographicEvent
{
    public const string Name = "demographic.player_demographics.1.0.0";
    const string DateFormat = "yyyy-MM-dd";

    string? appId;
    string? surface;
    bool isInternal;

    public PlayerDemographicsEvent(string appId, string surface, bool isInternal) : base(Name)
    {
        // The first two parts go straight to their fields, so the channel is joined just once, by
        // the IsInternal setter.
        this.appId = appId;
        this.surface = surface;
        IsInternal = isInternal;
    }

    public string? AppId { get => appId; set { appId = value; Rejoin(); } }
    public string? Surface { get => surface; set { surface = value; Rejoin(); } }
    public bool IsInternal { get => isInternal; set { isInternal = value; Rejoin(); } }
    public string? EmailAddr { get => Email; set => Email = value; }

    public new DateTime? BirthDate
    {
        // Only the exact date format is read; absent or other text gives null.
        get => DateTime.TryParseExact(base.BirthDate, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
        set => base.BirthDate = value?.ToString(DateFormat, CultureInfo.InvariantCulture);
    }

    public new Gender? Gender { get => Lower<Gender>(Keys.Gender); set => SetLower(Keys.Gender, value); }

    /// <summary>
    /// "app", "ios" and true give "app_ios_internal"; a null part leaves its place empty.
    /// </summary>
    void Rejoin() => Channel = appId + "_" + surface + "_" + (isInternal ? "internal" : "external");
}
