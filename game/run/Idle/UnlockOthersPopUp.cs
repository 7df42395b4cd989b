using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>The bubble beside a zone building that asks for the zone's items first; it grows while the character stands by.</summary>
public sealed class UnlockOthersPopUp : Behaviour
{
    const float ShownScale = 1.5f, PopSeconds = 0.5f;

    public Transform? bubble { get; init; }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag == IdleAreaController.PlayerTag) bubble?.ScaleTo(ShownScale, PopSeconds);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == IdleAreaController.PlayerTag) bubble?.ScaleTo(0f, PopSeconds);
    }
}
