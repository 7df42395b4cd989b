namespace Fandrel.Game;

/// <summary>A swell that lifts its water a metre and lets it down again, slowly, for ever.</summary>
public sealed class OceanWaveEffect : Behaviour
{
    const float Rise = 1f, Seconds = 5f;

    /// <summary>Authored with the wave; the swell does not read it.</summary>
    public float height;
    /// <summary>Authored with the wave; the swell does not read it.</summary>
    public float delay;

    protected override void OnCreate() =>
        Transform.LocalMoveY(Transform.LocalPosition.Y + Rise, Seconds).Ease(Ease.InOutQuad).Loops(-1, LoopKind.Yoyo);
}
