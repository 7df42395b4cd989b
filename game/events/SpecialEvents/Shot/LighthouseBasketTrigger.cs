namespace Fandrel.Game;

/// <summary>A lighthouse basket shakes the view as it pays.</summary>
public sealed class LighthouseBasketTrigger : BasketTrigger
{
    public override void OnBallTrigger()
    {
        CameraManager.instance?.ShakeCamera();
        Owner.Hide();
    }
}
