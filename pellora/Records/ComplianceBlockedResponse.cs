/*
 * Holds the blocking flag and its texts, outside the ComplianceBaseResponse hierarchy.
 */
namespace Dovetta.Pellora;

public sealed class ComplianceBlockedResponse
{
    public bool is_blocked;
    public string? title;
    public string? content;
    public string? warning_text;
    public string? button_text;
}
