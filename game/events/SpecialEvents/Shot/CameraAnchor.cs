namespace Fandrel.Game;

/// <summary>Keeps its object where the main camera stands, looking where it looks, so its children stay in view.</summary>
public sealed class CameraAnchor : Behaviour
{
    protected override void OnLateFrame() => Follow();

    protected override void OnEnable() => Follow();

    void Follow()
    {
        var pose = Engine.Current.Cameras.Pose;
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
    }
}
