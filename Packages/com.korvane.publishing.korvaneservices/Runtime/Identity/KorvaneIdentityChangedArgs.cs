namespace Korvane.Publishing.KorvaneServices;

/// <summary>The effective player id before and after a change, in decimal; null where there was or is no identity.</summary>
public sealed class KorvaneIdentityChangedArgs
{
    public string? OldKrid { get; set; }
    public string? NewKrid { get; set; }
}
