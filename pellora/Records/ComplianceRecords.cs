namespace Dovetta.Pellora;

/// <summary>Accepts the terms or the video-privacy notice, or asks for the personal-data PIN.</summary>
public sealed class ComplianceRequestData : BaseData;

/// <summary>A CCPA or GDPR ad-consent answer.</summary>
public sealed class CcpaGdprStatusRequestData : BaseData
{
    public bool accepted;
}

/// <summary>Creates or fetches the label user; its empty locale stands in for the common one.</summary>
public sealed class NewUserRequest : BaseData
{
    public new string locale = "";
    public string? tc_string;
}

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

public sealed class SettingsResponse
{
    public List<SettingsActionResponse> actions = [];
}

public sealed class SettingsActionResponse
{
    public string? title;
    public string? action;
    public string? payload;
}
