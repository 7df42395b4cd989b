namespace Fandrel.Game;

/// <summary>An editor shortcut: gives the event ball a large sum and moves the run's carrier to the finish mark.</summary>
public sealed class Gofinish : Behaviour
{
    const float BallMoneyCents = 30000f;

    /// <summary>The button's click.</summary>
    public void Go()
    {
        if (BallController.instance.Exists()) BallController.instance.currentTotal = BallMoneyCents;
        if (ForwardMovement.instance.Exists() && FinalPoint.instance.Exists())
            ForwardMovement.instance.Transform.Position = FinalPoint.instance.Transform.Position;
    }
}
