namespace Dovetta.Pellora;

/// <summary>The ads adapter, told each impression's revenue.</summary>
public interface IDovettaAdsPelloraAdapter
{
    void OnImpressionRevenue(double revenue, string network, string adUnitId);
}
