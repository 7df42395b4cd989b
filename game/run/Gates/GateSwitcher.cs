/*
 * Lets a button in front of a gate call Gate.Switch at most once, and deactivates the button at
 * start when its remote setting is off.
 */
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A button in front of a gate: the first crowd coin on it flips the gate's sign.</summary>
public sealed class GateSwitcher : Behaviour
{
    const string EnabledKey = "gate_switcher_enabled";
    const float PressDepth = 0.25f;
    const float PressSeconds = 0.2f;

    public required Gate gate { get; init; }
    public required Transform switchButton { get; init; }
    public bool switched;
    public bool gate_switcher_enabled;

    protected override void OnStart()
    {
        gate_switcher_enabled = RemoteConfig.GetInstance().GetBool(EnabledKey, false);
        if (!gate_switcher_enabled) Owner.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (switched) return;
        // The move comes before the coin check, so any collider entering dips the button, while
        // the flip still waits for an enabled Coin.
        switchButton.LocalMoveY(-PressDepth, PressSeconds).Relative().Ease(Ease.InOutSine);
        if (other.Owner.GetInParent<Coin>() is not { Enabled: true }) return;
        Haptics.Play(HapticPulse.Medium);
        AudioManager.instance?.SwitchPress();
        // Later coins stop at the first check; a second flip would undo the first.
        switched = true;
        gate.Switch();
    }
}
