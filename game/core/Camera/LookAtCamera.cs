namespace Fandrel.Game;

/// <summary>Keeps its object facing the main camera.</summary>
public sealed class LookAtCamera : Behaviour
{
    protected override void OnFrame() => Transform.LookAt(Engine.Current.Cameras.Pose.Position);
}
