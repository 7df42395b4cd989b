using System.Collections;
using System.Numerics;
using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>The high-score tower of a later level: the runner's crowd is stacked on its mover, which climbs.</summary>
public sealed partial class HighScoreController : Behaviour
{
    public const float DefaultClimbSeconds = 5f;
    const float StackSeconds = 0.4f;
    const float ThinningFromAmount = 100f;
    const float ThinningSeconds = 1.5f;
    const int HighScoreEnding = 1;

    /// <summary>The current level's tower.</summary>
    public static HighScoreController? instance;

    /// <summary>Carries the coin stack and climbs.</summary>
    public required Transform HighScoreMover { get; init; }

    /// <summary>Climb duration in seconds.</summary>
    public float animation_speed_value = DefaultClimbSeconds;

    /// <summary>Length of the coin stack built so far.</summary>
    public float LocalZ;

    /// <summary>Height of the coin added last.</summary>
    public float PrevHeight;

    /// <summary>The last climb distance.</summary>
    public float moveAmount;

    /// <summary>Per-line effects are on.</summary>
    public bool AnimationsActive = true;

    /// <summary>1 while moving up the tower, -1 while moving down.</summary>
    public int direction = 1;

    /// <summary>The lines recycle while the tower moves.</summary>
    public bool moving;

    protected override void OnCreate()
    {
        instance = this;
        animation_speed_value = RemoteConfig.GetInstance().GetFloat("animation_speed_value", DefaultClimbSeconds);
    }

    /// <summary>Stacks one crowd coin behind the mover, touching the one before it.</summary>
    public void Add(Coin coin)
    {
        coin.follow.mesh.LocalEulerAngles = coin.follow.MeshInitialEuler;
        coin.Transform.SetParent(HighScoreMover, true);
        coin.Transform.SetAsLastSibling();
        coin.Transform.LocalRotation = Quaternion.Identity;
        LocalZ += PrevHeight * 0.5f + coin.follow.Height * 0.5f;
        coin.Transform.LocalMoveTo(new Vector3(0f, 0f, -LocalZ), StackSeconds).Ease(Ease.InOutSine);
        PrevHeight = coin.follow.Height;
    }

    /// <summary>Starts the climb by <paramref name="amount"/> units along the tower.</summary>
    public void Move(float amount)
    {
        moveAmount = amount;
        if (GameManager.ending_ab == HighScoreEnding && CameraManager.instance is { camHighScore: { } camera }) camera.Owner.Show();
        HighScoreMover.MoveZ(HighScoreMover.Position.Z + amount, animation_speed_value).Ease(Ease.InOutCubic);
        moving = true;
        direction = 1;
        if (amount > ThinningFromAmount) StartRoutine(ThinEffects());
    }

    // A long climb passes lines too fast for each to flash and sound.
    IEnumerator ThinEffects()
    {
        yield return Wait.Seconds(ThinningSeconds);
        AnimationsActive = false;
        yield return Wait.Seconds(ThinningSeconds);
        AnimationsActive = true;
    }
}
