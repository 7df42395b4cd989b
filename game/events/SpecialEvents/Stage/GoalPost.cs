using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A goal post: the kicked ball that hits it bounces back, with a clang and a shake unless the post is a quiet one.</summary>
public sealed class GoalPost : Behaviour
{
    /// <summary>No shake and no clang.</summary>
    public bool notShake { get; init; }
    public bool notAgain;

    /// <summary>An extra miss volume behind the post, shown at a hit.</summary>
    public SceneObject? anotherFailedControlCube { get; init; }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag == BallController.BallTag) Hit();
    }

    // The kicked ball runs on a path rather than by force, so it meets the post's thin trigger as well as its solid.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == BallController.BallTag) Hit();
    }

    void Hit()
    {
        anotherFailedControlCube?.Show();
        if (notAgain) return;
        notAgain = true;
        if (!notShake) AudioManager.instance?.PlayMetalHit();
        CustomEventManager.Instance?.ShakeCamera(Transform, notShake);
    }

    /// <summary>Decides the stage as lost, unless it was decided before.</summary>
    public void Failure() => CustomEventManager.Instance?.Decide(false);
}
