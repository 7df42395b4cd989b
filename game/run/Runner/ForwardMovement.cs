namespace Fandrel.Game;

/// <summary>Carries the runner forward at the speed of whichever runner is in the scene.</summary>
public sealed class ForwardMovement : Behaviour
{
    /// <summary>The carrier of the current runner.</summary>
    public static ForwardMovement? instance;

    /// <summary>
    /// The forward speed of a scene whose runner is none of the three that carry the speed (the alternative runner
    /// bodies), read only when none of those is present.
    /// </summary>
    public Func<float>? sceneSpeed { get; init; }

    protected override void OnCreate() => instance = this;

    /// <summary>Moves the carrier along its forward direction for <paramref name="deltaTime"/> seconds.</summary>
    public void Move(float deltaTime)
    {
        float speed;
        if (MovementController.instance.Exists()) speed = MovementController.instance.speed;
        else if (DollarController.instance.Exists()) speed = DollarController.instance.speed;
        else if (BallController.instance.Exists()) speed = BallController.instance.speed;
        else if (sceneSpeed is not null) speed = sceneSpeed();
        else return;
        Transform.Translate(Transform.Forward * deltaTime * speed);
    }
}
