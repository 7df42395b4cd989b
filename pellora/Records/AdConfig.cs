namespace Dovetta.Pellora;

/// <summary>The open answer's ad settings: the price-floor switches and named parameters.</summary>
public sealed class AdConfig
{
    public bool bidfloor_enabled;
    public bool bidfloor_int_enabled;
    public bool bidfloor_rw_enabled;
    public bool bidfloor_test_flow_enabled;
    public List<AdParameter> parameters = [];

    /// <summary>The value of a named parameter, or null.</summary>
    public string? Parameter(string key) => parameters.FirstOrDefault(p => p.key == key)?.value;
}

public sealed class AdParameter
{
    public string? key;
    public string? value;
}
