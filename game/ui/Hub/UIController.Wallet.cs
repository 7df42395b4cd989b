using System.Globalization;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The wallet's text.</summary>
    public Text? txtMoney;

    /// <summary>The wallet's icon, where coin flights land.</summary>
    public Transform? imgMoneyBar;

    /// <summary>Raised after every wallet change made through <see cref="AddMoney"/>.</summary>
    public static event Action? MoneyChanged;

    /// <summary>Credits (or, negative, spends) the wallet and records the transaction with its source.</summary>
    public void AddMoney(int amount, string source)
    {
        GameManager.Money += amount;
        SetMoney();
        Pellora.Transaction("dollar", GameManager.levelNumberForEvent, amount, GameManager.Money, source);
    }

    public void SetMoney()
    {
        SetTextOnly();
        MoneyChanged?.Invoke();
    }

    public void SetTextOnly()
    {
        if (txtMoney is not null) txtMoney.Value = GameManager.Money.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Dollar text for a count of cents, by the game's one money rule.</summary>
    public static string FormatCentsToUSD(float value, bool alwaysShowDigits = false) =>
        Extensions.FormatCentsToUSD(value, alwaysShowDigits);
}
