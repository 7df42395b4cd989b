/*
 * Applies each gate operation to the run total, with multiply and divide reduced to a Sum or
 * Subtract of the difference so that they share its effects.
 */
namespace Fandrel.Game;

public sealed partial class GirlController
{
    const int CoinStep = 5;

    public void Sum(int value, GateCurrency currency)
    {
        moneyEffect?.Play();
        MoneyController.TestInvokePositive(value);
        HapticManager.CoinCollectPulse(value);
        currentTotal = BodyMoney.Saturate((long)currentTotal + value);
    }

    /// <summary>Takes <paramref name="value"/> off; the total may go to zero or below, and the run goes on.</summary>
    public void Subtract(int value, GateCurrency currency)
    {
        negativeMoneyEffect?.Play();
        MoneyController.TestInvokeNegative(value);
        currentTotal = BodyMoney.Saturate((long)currentTotal - value);
    }

    /// <summary>
    /// Adds the difference: a total of 50 times 3 becomes Sum(100), giving 150.
    /// </summary>
    public void Multiply(int value, GateCurrency currency) => Sum(BodyMoney.Saturate((long)currentTotal * (value - 1)), currency);

    /// <summary>
    /// A total of 50 by 4 rounds to 12 and drops to 10, so Subtract takes 40.
    /// </summary>
    public void Divide(int value, GateCurrency currency) =>
        Subtract(BodyMoney.Saturate((long)currentTotal - BodyMoney.Divided(currentTotal, value)), currency);
}
