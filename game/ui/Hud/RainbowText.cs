/*
 * Puts the first colour on the text, then runs an endless routine that tweens to the following
 * colours in turn; without a text or colours nothing starts.
 */
using System.Collections;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Cycles a text through its colours without end.</summary>
public sealed class RainbowText : Behaviour
{
    const float ChangeSeconds = 0.4f, HoldSeconds = 0.4f;

    public IReadOnlyList<Color> colors { get; init; } = [];

    public Text? txt;

    protected override void OnStart()
    {
        txt ??= Get<Text>();
        if (txt is null || colors.Count == 0) return;
        txt.Color = colors[0];
        StartRoutine(Cycle(txt));
    }

    IEnumerator Cycle(Text text)
    {
        for (int i = 1; ; i = (i + 1) % colors.Count)
        {
            text.ColorTo(colors[i], ChangeSeconds).Ease(Ease.InOutSine);
            // Covers change and hold, 0.8 seconds together, so one tween ends before the next
            // starts.
            yield return Wait.Seconds(ChangeSeconds + HoldSeconds);
        }
    }
}
