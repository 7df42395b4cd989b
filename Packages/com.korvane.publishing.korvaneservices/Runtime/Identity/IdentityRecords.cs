using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// The stored identity records. They carry the bearer token and the install secret, so they are written
/// encrypted with the user's key; a plain record written by an earlier version is still read.
/// </summary>
sealed class IdentityRecords(IPrefsStorage prefs, IJsonSerializer serializer, ISecretProtector protector, IReadOnlyCollection<ILogger> loggers)
{
    const string ProtectedPrefix = "protected:1:";

    public enum Outcome
    {
        Absent,
        Read,
        Unreadable,
    }

    public (Outcome Outcome, KorvaneIdentity? Identity) Read(string key)
    {
        if (!prefs.Contains(key))
            return (Outcome.Absent, null);
        try
        {
            var json = prefs.Get<object>(key, null) switch
            {
                string text when text.StartsWith(ProtectedPrefix, StringComparison.Ordinal) => protector.Unprotect(text[ProtectedPrefix.Length..]),
                Dictionary<string, object?> plain => serializer.Serialize(plain),
                _ => null,
            };
            return serializer.Deserialize<KorvaneIdentity?>(json, null, null) is { } identity
                ? (Outcome.Read, identity)
                : (Outcome.Unreadable, null);
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Couldn't read the stored identity under " + key + "; it is kept as it is.", exception);
            return (Outcome.Unreadable, null);
        }
    }

    public void Write(string key, KorvaneIdentity identity)
    {
        if (serializer.Serialize(identity) is { } json)
            prefs.Set(key, ProtectedPrefix + protector.Protect(json));
    }

    public void Delete(string key) => prefs.Delete(key);
}
