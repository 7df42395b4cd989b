/*
 * Adds three button texts to a consent entry, for both ccpa and gdpr_ad_consent.
 */
namespace Dovetta.Pellora;

public sealed class ComplianceCcpaResponse : ComplianceBaseResponse
{
    public string? agree_text_action_button;
    public string? decline_text_action_button;
    public string? back_to_game_text_action_button;
}
