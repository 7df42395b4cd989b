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
