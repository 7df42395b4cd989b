/*
 * Adds user, consent and hash fields to those FillBaseData sets.
 */
namespace Dovetta.Pellora;

/// <summary>The open request.</summary>
public sealed class OpenData : BaseData
{
    public bool is_old_user;
    public bool gdpr_supported;
    public string? hash;
    public string? tc_string;
}
