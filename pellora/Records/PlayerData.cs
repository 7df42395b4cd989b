namespace Dovetta.Pellora;

/// <summary>The publishing SDK's game id and player id, and the install credentials, from the open answer.</summary>
public sealed class PlayerData
{
    public string? app_id;
    public string? player_id;
    public string? kis_json;
}
