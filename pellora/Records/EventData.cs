/*
 * Extends the common record with an event's type, level data and numbered parameter slots.
 * MapParams copies a Params object into those slots, one kind at a time, and leaves the common
 * fields to FillBaseData.
 */
namespace Dovetta.Pellora;

/// <summary>A named event with its level and up to four parameters of each kind.</summary>
public sealed class EventData : BaseData
{
    public string? type;
    public int level;
    public string? level_id;
    public long level_time;
    public float ltv;
    public string? key_string1;
    public string? value_string1;
    public string? key_string2;
    public string? value_string2;
    public string? key_string3;
    public string? value_string3;
    public string? key_string4;
    public string? value_string4;
    /// <summary>
    /// An unused slot has a null key and the value 0, so the key tells it apart from a real zero.
    /// </summary>
    public string? key_int1;
    public int value_int1;
    public string? key_int2;
    public int value_int2;
    public string? key_int3;
    public int value_int3;
    public string? key_int4;
    public int value_int4;
    public string? key_double1;
    public double value_double1;
    public string? key_double2;
    public double value_double2;
    public string? key_double3;
    public double value_double3;
    public string? key_double4;
    public double value_double4;
    public string? custom_data;

    /// <summary>Fills the parameter slots in insertion order; entries beyond the fourth of a kind are ignored.</summary>
    public void MapParams(Params? parameters)
    {
        // Null leaves the slots and custom_data as they were.
        if (parameters == null) return;
        var i = 0;
        foreach (var (k, v) in parameters.stringVals)
        {
            // The counter rises before the test, so the first entry gets slot 1. With two entries,
            // slots 3 and 4 stay unchanged; a fifth matches no case.
            switch (++i)
            {
                case 1: (key_string1, value_string1) = (k, v); break;
                case 2: (key_string2, value_string2) = (k, v); break;
                case 3: (key_string3, value_string3) = (k, v); break;
                case 4: (key_string4, value_string4) = (k, v); break;
            }
        }
        // Each kind numbers its slots from 1; without the reset, two strings would push the first
        // integer into slot 3.
        i = 0;
        foreach (var (k, v) in parameters.intVals)
        {
            switch (++i)
            {
                case 1: (key_int1, value_int1) = (k, v); break;
                case 2: (key_int2, value_int2) = (k, v); break;
                case 3: (key_int3, value_int3) = (k, v); break;
                case 4: (key_int4, value_int4) = (k, v); break;
            }
        }
        i = 0;
        foreach (var (k, v) in parameters.doubleVals)
        {
            switch (++i)
            {
                case 1: (key_double1, value_double1) = (k, v); break;
                case 2: (key_double2, value_double2) = (k, v); break;
                case 3: (key_double3, value_double3) = (k, v); break;
                case 4: (key_double4, value_double4) = (k, v); break;
            }
        }
        // Overwrites the earlier text even when the new one is null.
        custom_data = parameters.customData;
    }
}
