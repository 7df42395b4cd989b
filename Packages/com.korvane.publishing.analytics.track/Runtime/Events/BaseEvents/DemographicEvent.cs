/*
 * Describes a person through optional entries in the event's data, for concrete demographic events
 * to fill. Each property is a view with no field behind it: the getter reads its key through Text
 * or Long, the setter writes it through Set. Nothing is checked or worked out from another
 * property, so consistency is up to the code that fills the event. The base is StructuredEvent
 * directly, so the taxonomy properties of the other families are not available here.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The demographic family of structured events.</summary>
public abstract class DemographicEvent(string eventName) : StructuredEvent(eventName)
{
    /// <summary>
    /// These strings are the names under which values are stored in the event, so changing one
    /// changes the collected data, not just the code.
    /// </summary>
    public static class Keys
    {
        public const string Age = "age";
        public const string AgeMax = "ageMax";
        public const string AgeMin = "ageMin";
        public const string BirthDate = "birthDate";
        public const string City = "city";
        public const string Country = "country";
        public const string Channel = "channel";
        public const string Email = "email";
        public const string EmailStatus = "emailStatus";
        public const string FirstName = "firstName";
        public const string Gender = "gender";
        public const string Ip = "ip";
        public const string IpCountry = "ipCountry";
        public const string LastName = "lastName";
        public const string Locale = "locale";
        public const string Phone = "phone";
        public const string PictureUrl = "pictureUrl";
        public const string State = "state";
        public const string Timezone = "timezone";
        public const string UserName = "userName";
        public const string Zip = "zip";
        public const string Education = "education";
    }

    /// <summary>
    /// Not computed from BirthDate; setting one leaves the other alone.
    /// </summary>
    public long? Age
    {
        get => Long(Keys.Age);
        set => Set(Keys.Age, value);
    }

    /// <summary>
    /// The setters don't compare the bounds: AgeMax 20 with AgeMin 30 is stored as given.
    /// </summary>
    public long? AgeMax
    {
        get => Long(Keys.AgeMax);
        set => Set(Keys.AgeMax, value);
    }

    public long? AgeMin
    {
        get => Long(Keys.AgeMin);
        set => Set(Keys.AgeMin, value);
    }

    /// <summary>
    /// Text with no date parsing, so the format is whatever the caller writes.
    /// </summary>
    public string? BirthDate
    {
        get => Text(Keys.BirthDate);
        set => Set(Keys.BirthDate, value);
    }

    public string? City
    {
        get => Text(Keys.City);
        set => Set(Keys.City, value);
    }

    public string? Country
    {
        get => Text(Keys.Country);
        set => Set(Keys.Country, value);
    }

    public string? Channel
    {
        get => Text(Keys.Channel);
        set => Set(Keys.Channel, value);
    }

    public string? Email
    {
        get => Text(Keys.Email);
        set => Set(Keys.Email, value);
    }

    /// <summary>
    /// Independent of Email: assigning a new address leaves the earlier status in place.
    /// </summary>
    public string? EmailStatus
    {
        get => Text(Keys.EmailStatus);
        set => Set(Keys.EmailStatus, value);
    }

    public string? FirstName
    {
        get => Text(Keys.FirstName);
        set => Set(Keys.FirstName, value);
    }

    /// <summary>
    /// Free text, not an enumeration, so spelling and case stay as given.
    /// </summary>
    public string? Gender
    {
        get => Text(Keys.Gender);
        set => Set(Keys.Gender, value);
    }

    public string? Ip
    {
        get => Text(Keys.Ip);
        set => Set(Keys.Ip, value);
    }

    /// <summary>
    /// Not looked up from Ip, and kept apart from Country.
    /// </summary>
    public string? IpCountry
    {
        get => Text(Keys.IpCountry);
        set => Set(Keys.IpCountry, value);
    }

    public string? LastName
    {
        get => Text(Keys.LastName);
        set => Set(Keys.LastName, value);
    }

    public string? Locale
    {
        get => Text(Keys.Locale);
        set => Set(Keys.Locale, value);
    }

    public string? Phone
    {
        get => Text(Keys.Phone);
        set => Set(Keys.Phone, value);
    }

    public string? PictureUrl
    {
        get => Text(Keys.PictureUrl);
        set => Set(Keys.PictureUrl, value);
    }

    public string? State
    {
        get => Text(Keys.State);
        set => Set(Keys.State, value);
    }

    /// <summary>
    /// Only recorded; EventTime is not shifted by it.
    /// </summary>
    public string? Timezone
    {
        get => Text(Keys.Timezone);
        set => Set(Keys.Timezone, value);
    }

    public string? UserName
    {
        get => Text(Keys.UserName);
        set => Set(Keys.UserName, value);
    }

    /// <summary>
    /// Text rather than a number, so the leading zero of a code such as 02134 survives.
    /// </summary>
    public string? Zip
    {
        get => Text(Keys.Zip);
        set => Set(Keys.Zip, value);
    }

    public string? Education
    {
        get => Text(Keys.Education);
        set => Set(Keys.Education, value);
    }
}
