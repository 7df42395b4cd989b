/*
 * Holds switches that OpenResponse.Parse fills by member name as part of the open answer. Reading
 * ignores nulls, so an initialiser here stays in force when a member is absent or null, and a
 * member without one stays false, 0 or null.
 */
namespace Dovetta.Pellora;

/// <summary>The open answer's switches for the SDK itself, with the defaults that apply when the server sends none.</summary>
public sealed class InternalConfig
{
    public bool monitoring_enabled = true;
    public bool crash_log_enabled;
    public bool low_memory_logging_enabled;
    public bool idfa_consent_enabled;
    public int idfa_consent_type = 3;
    public int idfa_consent_delay;
    public int idfa_consent_position;
    public string? consent_text_body;
    public string? consent_text_action_body;
    public string? consent_text_action_button;
    public string? terms_of_service_text;
    public string? terms_of_service_url;
    public string? privacy_policy_text;
    public string? privacy_policy_url;
    public string min_app_version = "";
    /// <summary>
    /// A 0 sent by the server does replace this default.
    /// </summary>
    public double focus_interval = 300.0;
    public bool request_logic_enabled = true;
    public bool reachability_check_enabled;
    public bool memory_usage_enabled;
    public bool storage_remote_enabled = true;
    public bool helpshift_enabled;
    public bool ads_disabled;
    public bool check_internet_connection = true;
    public bool dynamic_events_enabled = true;
}
