using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Fades a gate part or a piece of track decoration once the runner has left it behind.</summary>
public sealed class HideAfterPlayer : Behaviour
{
    /// <summary>What kind of part fades.</summary>
    public enum Type
    {
        mesh = 0,
        sprite = 1,
        text = 2,
    }

    const float HiddenAlpha = 0.05f;

    public Type type { get; init; }

    /// <summary>Deactivate the object once it has faded.</summary>
    public bool disableAfter { get; init; }

    public bool isHidden;
    public MeshRenderer? renderer;
    public Text? text;

    /// <summary>How far ahead of the runner (negative: behind) the part fades.</summary>
    public float offset = -1f;

    public float timeToHide = 0.2f;
    public Gate? gate;

    protected override void OnStart()
    {
        renderer = Get<MeshRenderer>();
        text = Get<Text>();
        gate = Transform.Parent?.Owner.Get<Gate>();
    }

    protected override void OnFrame()
    {
        if (isHidden || MovementController.instance is not { } runner || !runner.Exists()) return;
        if (Transform.Position.Z < runner.Transform.Position.Z + offset) Hide();
    }

    void Hide()
    {
        if (gate is not null && !gate.isHideAfterPlayer) return;
        isHidden = true;
        Tween fade;
        switch (type)
        {
            case Type.mesh when renderer is { Material: { } shared }:
                renderer.Material = shared.Clone();
                renderer.Material.Emission = Color.Black;
                fade = Gate.FadeRenderer(renderer, HiddenAlpha, timeToHide);
                break;
            case Type.sprite when renderer is not null:
                fade = Gate.FadeRenderer(renderer, HiddenAlpha, timeToHide);
                break;
            case Type.text when text is not null:
                fade = Gate.FadeText(text, HiddenAlpha, timeToHide);
                break;
            default:
                return;
        }
        fade.Ease(Ease.Linear).OnComplete(() =>
        {
            if (disableAfter && Owner.Exists()) Owner.SetActive(false);
        });
    }
}
