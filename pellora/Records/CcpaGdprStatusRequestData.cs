namespace Dovetta.Pellora;

/// <summary>A CCPA or GDPR ad-consent answer.</summary>
public sealed class CcpaGdprStatusRequestData : BaseData
{
    public bool accepted;
}
