using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The hint panel shown over the plinko board.</summary>
public sealed partial class PlinkoUI : Behaviour
{
    const float FadeSeconds = 0.2f;

    public CanvasGroup? layout;

    /// <summary>Shows the hint panel and fades it in.</summary>
    public void Show()
    {
        Owner.Show();
        layout?.FadeTo(1f, FadeSeconds).Ease(Ease.InOutSine);
    }
}
