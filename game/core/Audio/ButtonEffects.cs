using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Gives its button a selection pulse and the tap sound.</summary>
public sealed class ButtonEffects : Behaviour
{
    Button? btn;

    protected override void OnStart()
    {
        btn = Owner.Get<Button>();
        btn?.Clicked.Add(OnClick);
    }

    static void OnClick()
    {
        Haptics.Play(HapticPulse.Selection);
        if (AudioManager.instance.Exists()) AudioManager.instance.Tap();
    }
}
