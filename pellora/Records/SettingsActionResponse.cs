/*
 * Carries one settings action as nullable strings, without checking them.
 */
namespace Dovetta.Pellora;

public sealed class SettingsActionResponse
{
    public string? title;
    public string? action;
    public string? payload;
}
