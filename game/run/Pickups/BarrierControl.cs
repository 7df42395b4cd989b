using System.Numerics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>A toll barrier across the track: it fails the run unless its button on the road is touched first.</summary>
public sealed class BarrierControl : Behaviour
{
    const float BarSwingSeconds = 1f;
    const float ButtonPressSeconds = 0.1f;
    static readonly Vector3 OpenBarEuler = new(0f, 0f, -90f);
    static readonly Color PressedColor = new(0f, 1f, 0f, 1f);

    /// <summary>The bar that swings open.</summary>
    public required Transform barrier { get; init; }

    /// <summary>The button on the track.</summary>
    public required Transform barrierOpenBtn { get; init; }

    /// <summary>Hidden when the barrier opens.</summary>
    public SceneObject? ending { get; init; }

    /// <summary>The pressed button's local height.</summary>
    public float openButtonMinY { get; init; }

    protected override void OnStart()
    {
        if (!Dovetta.Pellora.RemoteConfig.GetInstance().GetBool("tollbooth_lowering_active", false)) Owner.Hide();
    }

    /// <summary>The button was touched: the bar swings up and the button sinks and turns green.</summary>
    public void Open()
    {
        AnalyticsExtension.LogRVWatched("tollboth_button_pass");
        ending?.Hide();
        AudioManager.instance?.PlayOpenBarrier();
        barrier.LocalRotateTo(OpenBarEuler, BarSwingSeconds).Ease(Ease.Linear);
        barrierOpenBtn.LocalMoveY(openButtonMinY, ButtonPressSeconds).Ease(Ease.Linear);
        if (barrierOpenBtn.Owner.Get<MeshRenderer>() is { Material: { } material } renderer)
        {
            var own = material.Clone();
            renderer.Material = own;
            Tween.To(() => own.Color, c => own.Color = c, PressedColor, ButtonPressSeconds).Ease(Ease.Linear).Target(own);
        }
    }
}
