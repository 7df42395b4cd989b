/*
 * Wraps settings actions in a list that starts empty, not null.
 */
namespace Dovetta.Pellora;

public sealed class SettingsResponse
{
    public List<SettingsActionResponse> actions = [];
}
