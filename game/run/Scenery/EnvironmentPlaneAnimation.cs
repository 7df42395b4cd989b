namespace Fandrel.Game;

/// <summary>A scenery plane that rises into place when shown and drops back out of sight when hidden.</summary>
public sealed class EnvironmentPlaneAnimation : Behaviour
{
    const float RiseSeconds = 1f;

    /// <summary>The local height it rises to, and the drop when it is hidden.</summary>
    public int yPos;

    protected override void OnEnable() => Transform.LocalMoveY(yPos, RiseSeconds);

    protected override void OnDisable()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = p.Y + yPos };
    }
}
