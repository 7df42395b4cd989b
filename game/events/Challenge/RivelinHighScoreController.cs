/*
 * Builds a row of value lines, flies a mover along it and plays the camera sequences that follow.
 * A flight runs from Move to Finish, which makes the last entered line blink; that line then calls
 * back into ShowHighScore or CelebrateHighScore, and both end by showing the completed screen.
 * While moving is set, lines far from HighScoreCameraTarget ask ShuffleLine to carry them to the
 * other end, so direction has to match the motion. OnStart must come first, as it fills the row
 * and fixes the record's position.
 */
using Dovetta.Pellora;
using System.Numerics;

namespace Fandrel.Game;

/// <summary>
/// The ruler behind the challenge track's finish: 151 value lines, 0 to 750, one unit apart. The roll carries its
/// mover over them; the fly-over is an operation the scene may trigger, which pays the final line's value and
/// celebrates a new record.
/// </summary>
public sealed class RivelinHighScoreController : Behaviour
{
    public const string MoverTag = "HighScoreMover";
    const string SpeedKey = "animation_speed_value";
    const float DefaultFlightSeconds = 5f;
    const float LongFlight = 100f, QuietDelaySeconds = 1.5f;
    const float RecordWaitSeconds = 0.5f, RecordFlySeconds = 1f, RecordHoldSeconds = 1.5f, BackFlySeconds = 2f, BackHoldSeconds = 1f;
    const float EndWaitSeconds = 3f, CelebrationSeconds = 3f;
    const float PulseScale = 0.08f, PulseSeconds = 1f;

    public static RivelinHighScoreController? instance;

    public required Transform HighScoreMover { get; init; }
    public required Transform HighScoreCameraTarget { get; init; }
    public required Template<RivelinHighScoreLine> highScoreLinePrefab { get; init; }
    public required List<RivelinHighScoreLine> highScoreLines { get; init; }
    public Transform? highScoreConfettiContainer { get; init; }
    public IReadOnlyList<ParticleEmitter> highScoreConfettis { get; init; } = [];

    public List<int> activatedValues { get; } = [];
    public bool AnimationsActive = true;
    public int direction = 1;
    public bool moving;
    public int minLineCount = 150;
    public float animation_speed_value = DefaultFlightSeconds;
    public float moveAmount;
    public RivelinHighScoreLine? highestScoreLine;
    public float highestScoreLinePos;
    public RivelinHighScoreLine? finalEnteredLine;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only while it is still this ruler, so one that registered later is
        // kept.
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        animation_speed_value = RemoteConfig.GetInstance().GetFloat(SpeedKey, DefaultFlightSeconds);
        minLineCount = 150;
        // The list must already hold a line, which becomes value 0. The loop adds 5 to 750 after
        // it, and values match positions only if the list starts with just that one.
        var first = highScoreLines[0];
        first.value = 0;
        first.Reset(false);
        for (int i = 0; i < minLineCount; i++)
        {
            var previous = highScoreLines[^1];
            var line = highScoreLinePrefab.Instantiate(Transform);
            line.Transform.LocalPosition = previous.Transform.LocalPosition + new Vector3(0, 0, 1);
            line.Transform.LocalRotation = previous.Transform.LocalRotation;
            highScoreLines.Add(line);
            line.value = i * RivelinHighScoreLine.Step + RivelinHighScoreLine.Step;
            line.Reset(false);
        }
        if (CameraManager.instance is { camHighScore: { } cam })
        {
            cam.Follow = HighScoreCameraTarget;
            cam.LookAt = HighScoreCameraTarget;
        }
        int record = GameManager.HighScore;
        // Null when the record is not a multiple of 5 or lies past 750; CelebrateHighScore then
        // has no old line to relight.
        highestScoreLine = highScoreLines.FirstOrDefault(l => l.value == record);
        // Needs no line to exist there yet: a record of 900 gives 180 units past the mover's
        // starting point, and recycling brings lines along as the camera target travels.
        highestScoreLinePos = HighScoreMover.Position.Z + record / RivelinHighScoreLine.Step;
    }

    /// <summary>Hangs <paramref name="target"/> under the mover, keeping where it stands.</summary>
    public void Add(Transform target)
    {
        target.SetParent(HighScoreMover, true);
        target.SetAsLastSibling();
        target.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Flies the mover <paramref name="amount"/> units over the ruler, then blinks the final line.</summary>
    public void Move(float amount)
    {
        moveAmount = amount;
        if (CameraManager.instance is { camHighScore: { } cam }) cam.Owner.SetActive(true);
        // The amount is a distance, not a position: at one unit a line, 40 units span 200 in
        // value.
        HighScoreMover.MoveZ(amount, animation_speed_value).Relative().Ease(Ease.InOutCubic).OnComplete(Finish);
        moving = true;
        direction = 1;
        if (amount > LongFlight) StartRoutine(OptimizeMovementAnimations());
    }

    /// <summary>
    /// Quiets the line effects from 1.5 to 3 seconds into a flight. In the default 5-second flight
    /// this takes in the midpoint at 2.5 seconds, where the easing is fastest and lines are crossed
    /// most quickly.
    /// </summary>
    IEnumerator<object?> OptimizeMovementAnimations()
    {
        yield return Wait.Seconds(QuietDelaySeconds);
        AnimationsActive = false;
        yield return Wait.Seconds(QuietDelaySeconds);
        AnimationsActive = true;
    }

    public void Finish()
    {
        // Cleared before the blink so that lines stop recycling and the final one keeps its value
        // until it is compared with the record.
        moving = false;
        finalEnteredLine?.Blink();
    }

    /// <summary>Moves <paramref name="line"/> to the end the fly-over is heading for; false when no line may go there.</summary>
    public bool ShuffleLine(RivelinHighScoreLine line)
    {
        var first = highScoreLines[0];
        var last = highScoreLines[^1];
        if (direction == -1)
        {
            // Values never go below 0, so once the first line shows 0 the caller's line stays
            // where it is.
            int value = first.value - RivelinHighScoreLine.Step;
            if (value < 0) return false;
            highScoreLines.Remove(line);
            highScoreLines.Insert(0, line);
            line.Transform.LocalPosition = first.Transform.LocalPosition - new Vector3(0, 0, 1);
            line.SetByValue(value, false);
            return true;
        }
        // Going forward has no upper limit: after a last line of 750, the moved line becomes 755.
        highScoreLines.Remove(line);
        highScoreLines.Add(line);
        line.Transform.LocalPosition = last.Transform.LocalPosition + new Vector3(0, 0, 1);
        line.SetByValue(last.value + RivelinHighScoreLine.Step, false);
        return true;
    }

    public void AddToValueList(int value)
    {
        if (!activatedValues.Contains(value)) activatedValues.Add(value);
    }

    public bool WasActiveBefore(int value) => activatedValues.Contains(value);

    public void CelebrateHighScore()
    {
        UIController.instance?.ShowAnimatedHighScoreText();
        AudioManager.instance?.Claps();
        if (finalEnteredLine is { } line)
        {
            if (highScoreConfettiContainer is not null) highScoreConfettiContainer.Position = line.Transform.Position;
            // This is still the line found in OnStart, although GameManager.HighScore already
            // holds the new value. It takes the lit colour, while the new record line drops its
            // red.
            highestScoreLine?.Reset(true);
            line.Transform.PunchScale(new Vector3(PulseScale), PulseSeconds).Ease(Ease.InOutSine).Loops(-1);
            line.Reset(false);
        }
        foreach (var confetti in highScoreConfettis) confetti.Play();
        ShowEndHighScore();
    }

    public void ShowHighScore() => StartRoutine(ShowHighScoreCor());

    IEnumerator<object?> ShowHighScoreCor()
    {
        // Keeps the distance to the record so that the return leg can undo it, replacing the
        // amount set by Move.
        moveAmount = highestScoreLinePos - HighScoreCameraTarget.Position.Z;
        yield return Wait.Seconds(RecordWaitSeconds);
        moving = true;
        direction = 1;
        HighScoreCameraTarget.MoveZ(highestScoreLinePos, RecordFlySeconds).Ease(Ease.InOutQuint).OnComplete(() => moving = false);
        // Outlasts the 1-second flight by a hold of 1.5 seconds, so the outward tween is over
        // before direction turns.
        yield return Wait.Seconds(RecordFlySeconds + RecordHoldSeconds);
        moving = true;
        direction = -1;
        HighScoreCameraTarget.MoveZ(-moveAmount, BackFlySeconds).Relative().Ease(Ease.InOutQuint).OnComplete(() => moving = false);
        yield return Wait.Seconds(BackFlySeconds + BackHoldSeconds);
        UIController.instance?.ShowLevelCompleted();
    }

    public void ShowEnd() => StartRoutine(ShowEndCor());

    IEnumerator<object?> ShowEndCor()
    {
        yield return Wait.Seconds(EndWaitSeconds);
        moving = true;
        direction = -1;
        // Goes back by whatever was stored last, the flight's amount from Move or the distance
        // from ShowHighScoreCor.
        HighScoreCameraTarget.MoveZ(-moveAmount, BackFlySeconds).Relative().Ease(Ease.InOutQuint).OnComplete(() => moving = false);
        yield return Wait.Seconds(BackFlySeconds + BackHoldSeconds);
        UIController.instance?.ShowLevelCompleted();
    }

    public void ShowEndHighScore() => StartRoutine(ShowEndHighScoreCor());

    IEnumerator<object?> ShowEndHighScoreCor()
    {
        yield return Wait.Seconds(CelebrationSeconds);
        UIController.instance?.ShowLevelCompleted();
    }
}
