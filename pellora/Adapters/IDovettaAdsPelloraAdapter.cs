namespace Dovetta.Pellora;

/// <summary>The ads adapter, told each impression's revenue with the impression's parameters.</summary>
public interface IDovettaAdsPelloraAdapter
{
    void OnImpressionRevenue(double revenue, string network, string adUnitId, string adFormat,
        IReadOnlyList<KeyValuePair<string, string>> impressionParameters);
}
