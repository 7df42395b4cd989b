using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A text that rises and fades where the run's money changed, then goes away.</summary>
public sealed class FloatingText : Behaviour
{
    const float RiseSeconds = 0.9f, WorldRise = 1f, CanvasRise = 90f;
    const float FadeSeconds = 0.5f, FadeDelaySeconds = 0.5f, LifeSeconds = 3f;

    /// <summary>A text placed in the world, turned to the camera.</summary>
    public WorldText? txt;

    /// <summary>A text on a canvas.</summary>
    public Text? txtGUI;

    public void Set(string text)
    {
        if (txtGUI is not null) txtGUI.Value = text;
    }

    protected override void OnStart()
    {
        if (txt is not null)
        {
            Transform.LocalMoveY(WorldRise, RiseSeconds).Relative().Ease(Ease.OutCubic);
            var label = txt;
            Tween.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), 0f, FadeSeconds).Target(label)
                .Delay(FadeDelaySeconds).Ease(Ease.OutCubic);
        }
        else if (txtGUI is not null)
        {
            Transform.LocalMoveY(CanvasRise, RiseSeconds).Relative().Ease(Ease.OutCubic);
            txtGUI.FadeTo(0f, FadeSeconds).Delay(FadeDelaySeconds).Ease(Ease.OutCubic);
        }
        Invoke(Owner.Destroy, LifeSeconds);
    }

    protected override void OnFrame()
    {
        if (txt is not null) Transform.LookAt(Engine.Current.Cameras.Pose.Position);
    }
}
