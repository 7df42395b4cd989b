using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>The main runner: it carries the coin crowd forward, steers it and ends the run.</summary>
public sealed partial class MovementController : Behaviour
{
    const float DefaultRemoteSpeed = 3.9f;

    /// <summary>The current runner.</summary>
    public static MovementController? instance;

    /// <summary>The rolling loop, played while the run moves.</summary>
    public required AudioSource sourceRoll { get; init; }

    /// <summary>The drag input on the runner's own object.</summary>
    public InputMovement? inputMovement;

    /// <summary>Run speed in world units a second, replaced from remote configuration before the first frame.</summary>
    public float remote_speed = DefaultRemoteSpeed;

    /// <summary>Game time of the last run start, in seconds.</summary>
    public float levelStartTime;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        AimCamera();
        remote_speed = RemoteConfig.GetInstance().GetFloat("movement_speed", DefaultRemoteSpeed);
        inputMovement = Get<InputMovement>();
        GameManager.GameStarted += OnGameStarted;
    }

    void OnGameStarted()
    {
        levelStartTime = Time.Now;
        AudioManager.instance?.PlayRoll();
        move = true;
        speed = remote_speed;
    }

    protected override void OnFrame()
    {
        float dt = Time.SmoothDelta;
        if (GameManager.instance is not { didGameStart: true, isGamePaused: false }) return;
        ForwardMovement.instance?.Move(dt);
        if (move) HorizontalMove(dt);
    }
}
