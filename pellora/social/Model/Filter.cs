namespace PelloraSocial.Model;

/// <summary>The orders of the list of teams.</summary>
public static class Filter
{
    public const string ByDate = "date";
    public const string ByName = "name";
}
