/*
 * Adds one button text to a consent entry, for both tos and vppa.
 */
namespace Dovetta.Pellora;

public sealed class ComplianceTosResponse : ComplianceBaseResponse
{
    public string? consent_text_action_button;
}
