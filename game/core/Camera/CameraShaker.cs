using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>Shakes the main camera's rotation briefly and settles back where it was.</summary>
public sealed class CameraShaker : Behaviour
{
    const string StrengthKey = "lighthouse_shake_strength";
    const int DefaultStrength = 40;
    const float ShakeSeconds = 0.15f, ShakeDegrees = 2f, SettleSeconds = 0.1f;

    /// <summary>Moves a second of the shake.</summary>
    public int strength;

    protected override void OnStart() => strength = RemoteConfig.GetInstance().GetInt(StrengthKey, DefaultStrength);

    public void ShakeCamera()
    {
        var found = Transform.LocalEulerAngles;
        Transform.ShakeRotation(ShakeSeconds, ShakeDegrees, strength, fadeOut: true)
            .OnComplete(() => Transform.LocalRotateTo(found, SettleSeconds));
    }
}
