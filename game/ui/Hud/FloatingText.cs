using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A text that rises and fades where the run's money changed, then goes away.</summary>
public sealed class FloatingText : Behaviour
{
    const float RiseSeconds = 0.9f, WorldRise = 1f, CanvasRise = 90f;
    const float FadeSeconds = 0.5f, FadeDelaySeconds = 0.5f, LifeSeconds = 3f;

    /// <summary>A text placed in the world, on a world canvas, turned to the camera.</summary>
    public Text? txt;

    /// <summary>A text on a canvas.</summary>
    public Text? txtGUI;

    public void Set(string text)
    {
        if (txtGUI is not null) txtGUI.Value = text;
    }

    protected override void OnStart()
    {
        if ((txt ?? txtGUI) is { } label)
        {
            Transform.LocalMoveY(txt is not null ? WorldRise : CanvasRise, RiseSeconds).Relative().Ease(Ease.OutCubic);
            label.FadeTo(0f, FadeSeconds).Delay(FadeDelaySeconds).Ease(Ease.OutCubic);
        }
        Invoke(Owner.Destroy, LifeSeconds);
    }

    protected override void OnFrame()
    {
        if (txt is not null) Transform.LookAt(Engine.Current.Cameras.Pose.Position);
    }
}
