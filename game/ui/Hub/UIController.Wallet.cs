using System.Globalization;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const string WalletCurrency = "dollar";

    /// <summary>The wallet's text.</summary>
    public Text? txtMoney;

    /// <summary>The wallet's icon, where coin flights land.</summary>
    public Transform? imgMoneyBar;

    /// <summary>Raised after every refresh of the wallet text through <see cref="SetMoney"/>.</summary>
    public static event Action? MoneyChanged;

    /// <summary>
    /// Credits (or, negative, spends) the wallet and records the transaction with its source. It never refuses:
    /// a caller checks that the wallet covers a purchase first.
    /// </summary>
    public void AddMoney(int amount, string source)
    {
        GameManager.Money += amount;
        SetMoney();
        CoinTransaction(amount, source);
        MultipleUpgradeControl();
    }

    /// <summary>Shows the wallet and tells its listeners.</summary>
    public void SetMoney()
    {
        SetTextOnly();
        MoneyChanged?.Invoke();
    }

    /// <summary>Shows the wallet without telling its listeners.</summary>
    public void SetTextOnly()
    {
        if (txtMoney is not null) txtMoney.Value = string.Format(CultureInfo.InvariantCulture, "{0}", GameManager.Money);
    }

    /// <summary>Sends a label event with the player-facing level and no parameters.</summary>
    public void SendEvent(string eventString) => Pellora.Event(eventString, GameManager.Level + 1, null, "");

    /// <summary>Dollar text for a count of cents, by the game's one money rule.</summary>
    public static string FormatCentsToUSD(float value, bool alwaysShowDigits = false) =>
        Extensions.FormatCentsToUSD(value, alwaysShowDigits);

    static void CoinTransaction(int amount, string source) =>
        Pellora.Transaction(WalletCurrency, GameManager.levelNumberForEvent, amount, GameManager.Money, source);
}
