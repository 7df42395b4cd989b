namespace Dovetta.Pellora;

/// <summary>One wallet change: the currency, the signed change, the balance after it, its source and level.</summary>
public sealed class TransactionData : BaseData
{
    public string? type;
    public long amount;
    public long final_amount;
    public string? source;
    public int level;
}
