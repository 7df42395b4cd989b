namespace Dovetta.Pellora;

/// <summary>Creates or fetches the label user; its empty locale stands in for the common one.</summary>
public sealed class NewUserRequest : BaseData
{
    public new string locale = "";
    public string? tc_string;
}
