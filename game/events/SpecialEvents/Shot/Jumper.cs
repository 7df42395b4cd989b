using Dovetta.Pellora;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A jump pad on the track: it throws the ball once, peaking <see cref="_targetH"/> high, onto its landing point.</summary>
public class Jumper : Behaviour
{
    public required Transform _targetPoint { get; init; }
    public float _targetH { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        if ((body?.Owner.Get<Launcher>() ?? other.Owner.GetInParent<Launcher>()) is not { } launcher) return;
        launcher.SetHeight(_targetH);
        launcher.SetTarget(_targetPoint);
        launcher.Launch(false);
        OnJumperTrigger();
        Pellora.Event("jump", GameManager.Level + 1, Params.New().Set("level id: ", EventStage.Stage), "");
        Owner.Remove(this);
    }

    public virtual void OnJumperTrigger() { }
}
