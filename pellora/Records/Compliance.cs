namespace Dovetta.Pellora;

/// <summary>The open answer's consent, privacy and blocking entries.</summary>
public sealed class Compliance
{
    public ComplianceTosResponse tos = new();
    public ComplianceCcpaResponse ccpa = new();
    public ComplianceCcpaResponse gdpr_ad_consent = new();
    public ComplianceBlockedResponse blocked = new();
    public ComplianceTosResponse vppa = new();
}
