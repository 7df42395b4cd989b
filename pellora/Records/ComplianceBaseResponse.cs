namespace Dovetta.Pellora;

/// <summary>A consent entry of the open answer: whether it is required and the texts and links to show.</summary>
public class ComplianceBaseResponse
{
    public bool required;
    public string? title;
    public string? content;
    public string? privacy_policy_text;
    public string? privacy_policy_url;
    public string? terms_of_service_text;
    public string? terms_of_service_url;
}

public sealed class ComplianceTosResponse : ComplianceBaseResponse
{
    public string? consent_text_action_button;
}

public sealed class ComplianceCcpaResponse : ComplianceBaseResponse
{
    public string? agree_text_action_button;
    public string? decline_text_action_button;
    public string? back_to_game_text_action_button;
}

public sealed class ComplianceBlockedResponse
{
    public bool is_blocked;
    public string? title;
    public string? content;
    public string? warning_text;
    public string? button_text;
}
