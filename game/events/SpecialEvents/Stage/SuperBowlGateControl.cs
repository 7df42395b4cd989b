using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A goal volume (a win) or a miss volume (a loss): the shot's first contact with one decides the stage.</summary>
public sealed class SuperBowlGateControl : Behaviour
{
    /// <summary>This volume reports a win.</summary>
    public bool isWin { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != BallController.BallTag || !Decide()) return;
        ShootingCamera.Instance?.SetTarget(null);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag == BallController.BallTag) Decide();
    }

    bool Decide()
    {
        if (CustomEventManager.Instance is not { notAgainFinishControl: false } manager) return false;
        manager.Decide(isWin);
        return true;
    }
}
