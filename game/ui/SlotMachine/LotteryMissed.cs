using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A trigger behind a slot-machine gate that notices a player who steered past it.</summary>
public sealed class LotteryMissed : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Get<InputMovement>() is null) return;
        var assembly = Transform.Parent?.Owner;
        // Passing behind a gate that was entered is no miss.
        if (assembly?.GetInChildren<SlotMachineGate>(includeInactive: true) is not { entered: true })
            SlotMachineGate.SendEvent("lottery_missed");
        assembly?.Hide();
    }
}
