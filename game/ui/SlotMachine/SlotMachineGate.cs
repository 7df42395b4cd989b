using Dovetta.Pellora;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A slot-machine gate on the track: the run pauses in front of it and the slot panel opens, once.</summary>
public sealed class SlotMachineGate : Behaviour
{
    const string ActiveKey = "lottery_active";

    public VirtualCamera? slotMachineCamera { get; init; }
    public Collider? collider { get; init; }
    public SceneObject? gate { get; init; }

    /// <summary>The player ran into this gate.</summary>
    public bool entered;

    protected override void OnCreate()
    {
        if (!RemoteConfig.GetInstance().GetBool(ActiveKey, false)) Owner.Hide();
    }

    protected override void OnStart()
    {
        if (CameraManager.instance is { } cameras && slotMachineCamera is not null) cameras.slotMachineCamera = slotMachineCamera;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (entered || other.Owner.Get<InputMovement>() is null) return;
        entered = true;
        // The camera of the gate being entered, whichever gate handed its camera over last.
        if (CameraManager.instance is { } cameras && slotMachineCamera is not null) cameras.slotMachineCamera = slotMachineCamera;
        GameManager.instance?.PauseGame();
        CameraManager.instance?.EnableSlotMachineCamera();
        MoneyController.instance?.GameManager_GamePaused();
        UIController.instance?.OnSlotMachine();
        if (collider is not null) collider.Enabled = false;
        gate?.Hide();
        if (GameManager.IsLotteryFirstTime == 0) GameManager.IsLotteryFirstTime = 1;
        SendEvent("lottery_gate_passed");
    }

    /// <summary>The slot machine's events carry the saved level, counted from 0.</summary>
    public static void SendEvent(string name) => Pellora.Event(name, GameManager.Level, null, "");
}
