/*
 * Collects the optional values of one game event through chained calls. The Set overloads pick a
 * table by value type and hand over to Put, which holds the limit; Pellora later maps the result
 * into the event record and logs its ToString text.
 */
using System.Globalization;

namespace Dovetta.Pellora;

/// <summary>Event parameters: at most four text, four integer and four double values, in insertion order.</summary>
public sealed class Params
{
    const int MaxPerKind = 4;
    const string TooManyValues = "You cannot set more than 4 string values for event parameters.";

    public readonly OrderedDictionary<string, string> stringVals = new();
    public readonly OrderedDictionary<string, int> intVals = new();
    public readonly OrderedDictionary<string, double> doubleVals = new();
    public string? customData;

    public static Params New() => new();

    public Params Set(string key, string value) => Put(stringVals, key, value);

    public Params Set(string key, int value) => Put(intVals, key, value);

    /// <summary>
    /// Also receives float and long arguments, which convert to double implicitly; only values that
    /// fit an int go to the integer table.
    /// </summary>
    public Params Set(string key, double value) => Put(doubleVals, key, value);

    public Params CustomString(string text)
    {
        customData = text;
        return this;
    }

    Params Put<T>(OrderedDictionary<string, T> table, string key, T value)
    {
        // The limit applies per table, so four texts and four integers can stand together. A
        // refused value is reported on the console and the same object returned, so the chain goes
        // on without it.
        if (table.Count >= MaxPerKind)
        {
            EngineConsole.Error(TooManyValues);
            return this;
        }
        table[key] = value;
        return this;
    }

    public override string ToString()
    {
        // Lists texts, then integers, then doubles, whatever order they were set in across kinds.
        // Invariant formatting writes 0.5 with a point on any device.
        var parts = new List<string>();
        foreach (var (k, v) in stringVals) parts.Add(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", k, v));
        foreach (var (k, v) in intVals) parts.Add(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", k, v));
        foreach (var (k, v) in doubleVals) parts.Add(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", k, v));
        var text = string.Join(", ", parts);
        if (customData != null) text += "customData: " + customData;
        return text.Length == 0 ? "no parameters" : text;
    }
}
