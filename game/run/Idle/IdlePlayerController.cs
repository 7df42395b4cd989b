using System.Globalization;
using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>The character that walks the idle area after the finish, carrying its money stack.</summary>
public sealed partial class IdlePlayerController : Behaviour
{
    /// <summary>The character of the loaded level.</summary>
    public static IdlePlayerController? instance;

    /// <summary>Game time at which steering began, in seconds.</summary>
    public float idleStartTime;

    public MoneyStacker? moneyStacker;

    protected override void OnCreate() => instance = this;

    /// <summary>Reports how long the area was played and how much money came and went.</summary>
    public void SendPlayTimeEvents()
    {
        int level = GameManager.Level + 1;
        string seconds = string.Format(CultureInfo.InvariantCulture, "{0:0.00}", Time.Now - idleStartTime);
        Pellora.Event("idlelevel_duration", level, Params.New().Set("time  ", seconds), "");
        Pellora.Event("idle_total_gain", level, Params.New().Set("gain  ", moneyStacker?.totalMoneyGained ?? 0), "");
        Pellora.Event("idle_total_spend", level, Params.New().Set("spend  ", moneyStacker?.totalMoneySpent ?? 0), "");
    }
}
