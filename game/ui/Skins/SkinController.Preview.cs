using System.Collections;
using System.Numerics;
using Fandrel.Platform.Navigation;

namespace Fandrel.Game;

public sealed partial class SkinController
{
    /// <summary>The render layer the skins camera shows.</summary>
    public const int PreviewLayer = 10;

    /// <summary>A skin that is previewed afresh every time.</summary>
    const int UnrememberedSkin = 21;
    const float JumpDelayStepSeconds = 0.2f, JumpHeight = 0.15f, JumpSeconds = 1.4f, JumpPauseSeconds = 2f;
    const int Jumps = 2;

    /// <summary>Where the previewed coins stand, one per coin.</summary>
    public IReadOnlyList<SceneObject> displayPlacements { get; init; } = [];

    public int lastShownSkinId = -1;

    /// <summary>Previews the current skin.</summary>
    public void ShowSkin() => Show(CurrentSkin);

    /// <summary>Turns the skins camera on and shows the skin's coins jumping on the preview stands.</summary>
    public void Show(int skinId)
    {
        CameraManager.instance?.EnableSkinsCamera();
        if (skinId == lastShownSkinId) return;
        if (skinId < 0 || skinId >= skins.Count) return;
        foreach (var placement in displayPlacements)
            foreach (var child in placement.Transform.Children.ToArray())
                child.Owner.Destroy();
        // Skin 21 is never remembered, so whatever comes after it has to be built again.
        lastShownSkinId = skinId == UnrememberedSkin ? -1 : skinId;
        var templates = skins[skinId].coinPrefabs;
        for (int i = 0; i < displayPlacements.Count && i < templates.Count; i++)
        {
            var placement = displayPlacements[i].Transform;
            var coin = templates[i].Instantiate(placement.Position, placement.Rotation);
            coin.Enabled = false;
            coin.follow.startOnAwake = false;
            coin.follow.collectable = true;
            if (coin.Owner.Get<NavAgent>() is { } agent) agent.Enabled = false;
            coin.Transform.SetParent(placement, true);
            coin.Transform.LocalPosition = Vector3.Zero;
            coin.Transform.LocalRotation = Quaternion.Identity;
            SetLayer(coin.Transform, PreviewLayer);
            StartRoutine(JumpLoop(coin.Transform, JumpDelayStepSeconds * (i + 1)));
        }
    }

    static IEnumerator JumpLoop(Transform coin, float delay)
    {
        yield return Wait.Seconds(delay);
        while (coin.Exists())
        {
            coin.LocalJump(coin.LocalPosition, JumpHeight, Jumps, JumpSeconds).Ease(Ease.InOutSine);
            yield return Wait.Seconds(JumpPauseSeconds);
        }
    }

    static void SetLayer(Transform t, int layer)
    {
        t.Owner.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
