using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>Scenery that would block the camera's view: it turns see-through and fades away once the camera touches it.</summary>
public sealed class Fader : Behaviour
{
    const float FadeSeconds = 1f;

    /// <summary>The see-through material the object wears while it fades; each fading object takes its own copy.</summary>
    public required Material _fadeMaterial { get; init; }
    public required MeshRenderer _myRenderer { get; init; }

    bool fading;

    public void Fade()
    {
        if (fading) return;
        fading = true;
        var material = _fadeMaterial.Clone();
        _myRenderer.Material = material;
        Tween.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), 0f, FadeSeconds)
            .Target(Transform)
            .OnComplete(() => Owner.SetActive(false));
    }
}
