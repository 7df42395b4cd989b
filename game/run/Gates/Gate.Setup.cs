/*
 * Settles, as a gate starts, whether it stays on this level and what it will show. StartFunction
 * reads the remote switches, and a special gate that is not wanted hands its place to defaultGate.
 * A gate that stays goes through InitGate, which keeps a fixed order: value into cents, random
 * extra, sign, then display unit and label. Stepping of a changing gate is scheduled after that.
 */
using Dovetta.Pellora;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

public sealed partial class Gate
{
    const string RewardedGateKey = "rewarded_gate_active", ChangingGateKey = "changing_gate_enabled";
    const int ExtraRange = 51;
    const int DollarChanceFloor = 30, DollarChanceCeiling = 50;

    protected override void OnStart() => StartFunction();

    /// <summary>The start-up: which variant stays on this level, then unit, colour, randomisation and label.</summary>
    public void StartFunction()
    {
        var remote = RemoteConfig.GetInstance();
        var holder = RemoteHandler.instance;
        rewardedGateActive = remote.GetBool(RewardedGateKey, false);
        if (isConstantGate && !(holder?.IsConstantGateActiveLevel() ?? false))
        {
            GiveWay();
            return;
        }
        random_gate_enabled = isSuperBowlRandomGate || (holder?.IsRandomGateActiveCurrentLevel() ?? false);
        changing_gate_enabled = remote.GetBool(ChangingGateKey, false);
        // A rewarded gate needs both its remote switch and initialised ads; a plain gate passes
        // all three tests.
        bool stays = (!isRewarded || rewardedGateActive) && (!isRandom || random_gate_enabled) && (!isRewarded || AdsManager.Initialized);
        if (!stays)
        {
            GiveWay();
            return;
        }
        if (isRandom) RandomGateSetNeighbor();
        if (isChanging && !changing_gate_enabled) isChanging = false;
        InitGate();
        if (isChanging)
        {
            // Taken after InitGate, so the ceiling that Change climbs back to is in cents and
            // includes the random extra.
            cachedValue = value;
            InvokeRepeating(Change, 0f, delayPerStep);
        }
    }

    void GiveWay()
    {
        defaultGate?.Owner.SetActive(true);
        Owner.SetActive(false);
    }

    // The default gate starts and randomises as usual, unseen and untouchable; the random gate lies in its place.
    void RandomGateSetNeighbor()
    {
        if (defaultGate is null)
        {
            Owner.SetActive(false);
            return;
        }
        defaultGate.Owner.SetActive(true);
        foreach (var part in defaultGate.allChilds) part.SetActive(false);
        if (defaultGate.Get<BoxCollider>() is { } box) box.Enabled = false;
        // Points the other gate of the pair here, so that its DisableNeighbor marks this random
        // gate as hit.
        if (neighbor is not null) neighbor.neighbor = this;
    }

    /// <summary>Unit, colour, the level's random extra, sign switch and dollar display, then the label.</summary>
    public void InitGate()
    {
        // A random gate draws its value in Hit and a constant gate reads its own in GetValue, so
        // neither is prepared here.
        if (isRewarded || isRandom || isConstantGate) return;
        // A dollar gate's value is multiplied by 100 below, so a second call would scale it again:
        // 1.5 becomes 150, then 15000.
        switch (currency)
        {
            case GateCurrency.cent:
                current_currency = Cent;
                break;
            case GateCurrency.dollar:
                current_currency = Dollar;
                // Whole cents: a dollar amount like 1.05 is not exact in binary and must not lose its last cent.
                value = MathF.Round(value * 100f);
                break;
            case GateCurrency.none:
                current_currency = "";
                break;
        }
        SetColor();
        floatDollars = false;
        int level = GameManager.Level;
        bool switchSign = true;
        if (type == GateType.math && GameManager.CanAddRandomAmount)
        {
            // Losses grow by about twice as much as gains, both in steps of 5: r = 37 gives h = 18
            // (18.5 rounds to even), so a sum gains 15 and a subtract 35.
            int r = Draw(level, level + ExtraRange);
            int h = (int)Math.Round(r * 0.5, MidpointRounding.ToEven);
            if (currency == GateCurrency.cent)
            {
                if (sign == Sign.sum) value += h - h % 5;
                else if (sign == Sign.subtract) value += r / 5 * 5;
                else switchSign = false;
            }
            else if (sign != Sign.sum && sign != Sign.subtract)
            {
                switchSign = false;
            }
        }
        if (switchSign && GameManager.CanSwitchGates && !isSwitchable && !(GameManager.instance?.overrideGateRandomizing ?? false)
            && !(RemoteHandler.instance?.isSuperBowlLevel ?? false))
        {
            int e = Draw(0, 100);
            if (sign == Sign.sum && e < level) sign = Sign.subtract;
            else if (sign == Sign.subtract && e < level) sign = Sign.sum;
            // The first SetColor used the old sign, so door and glyph are painted again before
            // SetText reads current_sign.
            SetColor();
        }
        if (type == GateType.math)
        {
            // Level 5 gives 35; from level 20 on it stays at 50.
            int p = Math.Clamp(level + DollarChanceFloor, DollarChanceFloor, DollarChanceCeiling);
            // Only the display unit changes, the value stays in cents. The flag keeps the
            // fraction: 250 reads $2.5 with it but $2 without, as Label rounds half to even.
            if (GameManager.CanShowFloatDollars && currency == GateCurrency.cent && value % 100 != 0)
            {
                if (Draw(0, 100) <= p)
                {
                    current_currency = Dollar;
                    floatDollars = true;
                    currency = GateCurrency.dollar;
                }
            }
            else if (GameManager.CanShowDollars && currency == GateCurrency.cent && value % 100 == 0)
            {
                if (Draw(0, 100) <= p)
                {
                    current_currency = Dollar;
                    currency = GateCurrency.dollar;
                }
            }
            if (showsDollars && currency == GateCurrency.cent)
            {
                current_currency = Dollar;
                currency = GateCurrency.dollar;
            }
            if (currency == GateCurrency.dollar && value % 100 != 0) floatDollars = true;
        }
        SetText(currency, floatDollars);
    }

    // Every draw of a gate's set-up restarts the game's source from the next seed, so a level repeats its draws.
    static int Draw(int min, int max)
    {
        GameManager.instance?.GenerateSeed();
        return Dice.Range(min, max);
    }
}
