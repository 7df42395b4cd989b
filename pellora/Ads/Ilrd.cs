/*
 * Serialized to JSON by the ads manager's AdEvent(); nullable fields stay null when the ad info or
 * error behind them is absent.
 */
namespace Dovetta.Pellora;

/// <summary>The ad record carried by every ad event.</summary>
public sealed class Ilrd
{
    public double? revenue;
    public string? networkName;
    public string? adUnitId;
    public string? placement;
    public string? networkPlacement;
    public string? creativeId;
    public string adFormat = "Rewarded Video";
    public int cycleId;
    public bool isReadyToShow;
    public string? errorMessage;
    public string? adLoadFailInfo;
}
