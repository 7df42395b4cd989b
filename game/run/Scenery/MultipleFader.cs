using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>Scenery that fades out of the camera's way when the camera passes through it, then switches itself off.</summary>
public sealed class MultipleFader : Behaviour
{
    const float FadeSeconds = 1f;

    /// <summary>The see-through stand-ins, one for each renderer at the same place.</summary>
    public required IReadOnlyList<Material> fadeMaterials { get; init; }
    public required IReadOnlyList<MeshRenderer> myRenderers { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetInParent<VirtualCamera>() is null) return;
        int count = Math.Min(fadeMaterials.Count, myRenderers.Count);
        for (int i = 0; i < count; i++)
        {
            var material = fadeMaterials[i];
            myRenderers[i].Material = material;
            var fade = Tween.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), 0f, FadeSeconds).Target(material);
            if (i == count - 1) fade.OnComplete(() => Owner.SetActive(false));
        }
    }
}
