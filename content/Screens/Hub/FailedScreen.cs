using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Hub;

/// <summary>The failed screen: a pop-up with the verdict and one way on, retrying the level. It starts hidden and clear.</summary>
static class FailedScreen
{
    const float RetryWidth = 560f, RetryHeight = 172f;
    const float PanelHeight = 520f, CoinSize = 190f, LostTiltDegrees = -18f;
    static readonly Color LostTint = new(0.72f, 0.72f, 0.86f);

    public static SceneObject Build(Action retry)
    {
        var o = Kit.PopUp("levelFailedScreen",
            Kit.Panel("panel", Metrics.PanelWidth, PanelHeight,
                Kit.Ribbon("LEVEL FAILED").Localised().At(Anchor.Top, 0, 60),
                LostCoin().At(Anchor.Centre, 0, 60),
                Kit.Label("Out of money! Try another way through the gates.", Metrics.PanelWidth - 2 * Metrics.PanelPadding, 130,
                    "txtFailed").Localised().At(Anchor.Bottom, 0, 60)).At(Anchor.Centre, 0, 160),
            Kit.TextButton(ButtonKind.Primary, "btnRetry", "RETRY", retry, RetryWidth, RetryHeight, TypeSize.Button * 1.1f).Localised()
                .At(Anchor.Centre, 0, -300));
        o.Get<CanvasGroup>()!.Alpha = 0;
        o.Hide();
        return o;
    }

    /// <summary>The coin that was lost: faded to grey and tipped over.</summary>
    static SceneObject LostCoin()
    {
        var o = Kit.Picture(Icon.Coin, CoinSize, "lostCoin");
        o.Get<Image>()!.Color = LostTint;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, LostTiltDegrees * MathF.PI / 180f);
        return o;
    }
}
