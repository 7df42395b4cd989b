/*
 * Holds the texts and link addresses shown on the personal-data page; a string left unset stays
 * null.
 */
namespace Dovetta.Pellora;

/// <summary>The personal-data page.</summary>
public sealed class Pin
{
    public string? content;
    public string? data_request_text;
    public string? data_request_url;
    public string? privacy_policy_text;
    public string? privacy_policy_url;
    public string? terms_of_service_text;
    public string? terms_of_service_url;
}
