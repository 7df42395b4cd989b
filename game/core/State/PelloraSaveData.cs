using System.Globalization;
using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>
/// The cloud-save model: it holds nothing itself and reads and writes the saved progress, so its property names
/// are the stored document's keys.
/// </summary>
public sealed class PelloraSaveData : IPelloraStorage
{
    const int PlainCoin = 5;
    static readonly int[] CoinValues = [5, 25, 50];

    public int Money { get => GameManager.Money; set => GameManager.Money = value; }
    public int Keys { get => GameManager.Keys; set => GameManager.Keys = value; }
    public int Level { get => GameManager.Level; set => GameManager.Level = value; }
    public int HighScore { get => GameManager.HighScore; set => GameManager.HighScore = value; }
    public int Rank { get => GameManager.Rank; set => GameManager.Rank = value; }
    public int TotalMoneyEarned { get => GameManager.TotalMoneyEarned; set => GameManager.TotalMoneyEarned = value; }
    public int PassiveIncomeLevel { get => GameManager.PassiveIncomeLevel; set => GameManager.PassiveIncomeLevel = value; }
    public int StartingCoinLevel { get => GameManager.StartingCoinLevel; set => GameManager.StartingCoinLevel = value; }

    /// <summary>The starting-coin order joined with ","; a piece that is not a coin value restores as a 5-cent coin.</summary>
    public string StartingCoinOrderString
    {
        get => string.Join(",", GameManager.StartingCoinOrder.Select(v => v.ToString(CultureInfo.InvariantCulture)));
        set => GameManager.StartingCoinOrder = string.IsNullOrEmpty(value) ? [] : [.. value.Split(',').Select(ParseCoin)];
    }

    /// <summary>The live seed of the scene's state object; dropped when there is none.</summary>
    public int RandomSeed
    {
        get => GameManager.instance.Exists() ? GameManager.instance.randomSeed : 0;
        set
        {
            if (GameManager.instance.Exists()) GameManager.instance.randomSeed = value;
        }
    }

    static int ParseCoin(string piece) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && CoinValues.Contains(v) ? v : PlainCoin;
}
