using System.Numerics;

namespace Fandrel.Game;

/// <summary>A lighthouse pad springs up and tips forward as it throws, and wakes the creature beside it.</summary>
public sealed class LighthouseJumper : Jumper
{
    const float RiseSeconds = 0.2f, PushSeconds = 0.1f, TiltDegrees = -15f;

    public SuperBowlEnemy? enemy { get; init; }

    public override void OnJumperTrigger()
    {
        var t = Transform;
        t.LocalMoveY(t.LocalPosition.Y + 1, RiseSeconds).Ease(Ease.OutQuad);
        t.LocalMoveZ(t.LocalPosition.Z + 1, PushSeconds);
        t.LocalRotateTo(new Vector3(TiltDegrees, 0, 0), PushSeconds).Ease(Ease.OutQuad);
        enemy?.SetRoar();
        AudioManager.instance?.PlayBoing();
    }
}
