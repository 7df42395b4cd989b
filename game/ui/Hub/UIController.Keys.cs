using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const float KeyFlightSeconds = 1f, KeyFlightScale = 1.1f, KeyFadeSeconds = 0.2f;
    const int KeySlots = 3;

    /// <summary>Builds the key image that flies from the track into its slot.</summary>
    public Template? keyImg { get; init; }

    /// <summary>
    /// A key was taken on the track: the slots show, the held count rises and a key image flies from where the key
    /// lay into its slot, which lights up. With every slot already lit the key adds nothing.
    /// </summary>
    public void Collect(CollectableKey key)
    {
        if (GameManager.Keys >= KeySlots) return;
        keyTargets?.Show();
        int slot = GameManager.Keys;
        GameManager.Keys += 1;
        if (keyTargets is null || keyImg is null || dynamicCanvas is null) return;

        var target = keyTargets.GetTarget(slot);
        var image = keyImg.Instantiate(dynamicCanvas);
        var at = WorldToCanvasPosition(key.Transform.Position);
        image.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        image.Transform.ScaleTo(KeyFlightScale, KeyFlightSeconds).Ease(Ease.Linear);
        image.Transform.MoveTo(target.Transform.Position, KeyFlightSeconds).Ease(Ease.InOutSine).OnComplete(() =>
        {
            keyTargets.Hide();
            target.Color = Color.White;
            if (image.Get<Graphic>() is { } picture) picture.FadeTo(0f, KeyFadeSeconds).OnComplete(image.Destroy);
            else image.Destroy();
        });
    }
}
