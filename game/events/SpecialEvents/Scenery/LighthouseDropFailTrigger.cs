using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>Broken boards over the sea: the ball that rolls onto them leaves the track and drops into the water.</summary>
public sealed class LighthouseDropFailTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.Owner.GetInParent<BallController>();
        if (ball is null) return;
        if (CustomEventManager.Instance?._ballNavMeshAgent is { } agent) agent.Enabled = false;
        ball.DropFail();
    }
}
