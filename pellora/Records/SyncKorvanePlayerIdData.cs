namespace Dovetta.Pellora;

/// <summary>Tells the label the publishing SDK's player id.</summary>
public sealed class SyncKorvanePlayerIdData : BaseData
{
    public string? korvane_player_id;
}
