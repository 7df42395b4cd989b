using System.Numerics;
using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>
/// The high-score tower of a later level: the run's coins are stacked on a mover that climbs a track of numbered
/// lines, and the last line it reaches is the run's score.
/// </summary>
public sealed partial class HighScoreController : Behaviour
{
    public const string MoverTag = "HighScoreMover";
    public const string StackedCoinTag = "LevelEndCoin";
    public const float DefaultClimbSeconds = 5f;
    const string ClimbSecondsKey = "animation_speed_value";
    const int LineCount = 150;
    const int PlinkoEnding = 0, HighScoreEnding = 1;

    /// <summary>The current level's tower.</summary>
    public static HighScoreController? instance;

    /// <summary>Carries the coin stack and climbs; its collider bears the mover's tag.</summary>
    public required Transform HighScoreMover { get; init; }

    /// <summary>What the tower's camera follows and looks at; the lines recycle around it.</summary>
    public required Transform HighScoreCameraTarget { get; init; }

    public required Template<HighScoreLine> highScoreLineTemplate { get; init; }

    /// <summary>Lines from the bottom up; the authored first line to begin with.</summary>
    public required List<HighScoreLine> highScoreLines { get; init; }

    /// <summary>The line that showed the stored best score when the tower was built.</summary>
    public HighScoreLine? highestScoreLine;

    /// <summary>Moved onto the reached line for a record.</summary>
    public Transform? highScoreConfettiContainer { get; init; }

    public ParticleEmitter[] highScoreConfettis { get; init; } = [];

    /// <summary>Values of every line reached this level.</summary>
    public readonly List<int> activatedValues = [];

    /// <summary>Per-line effects on or off; off in the middle of a long climb.</summary>
    public bool AnimationsActive = true;

    /// <summary>Length of the coin stack built so far.</summary>
    public float LocalZ;

    /// <summary>The last climb or fly-over distance.</summary>
    public float moveAmount;

    /// <summary>Height of the coin added last.</summary>
    public float PrevHeight;

    public int minLineCount;

    /// <summary>The last line the mover entered.</summary>
    public HighScoreLine? finalEnteredLine;

    /// <summary>1 while moving up the tower, -1 while moving down.</summary>
    public int direction = 1;

    /// <summary>Lines recycle only while true.</summary>
    public bool moving;

    /// <summary>World z of the line worth the stored best score.</summary>
    public float highestScoreLinePos;

    /// <summary>Climb duration in seconds.</summary>
    public float animation_speed_value = DefaultClimbSeconds;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        animation_speed_value = RemoteConfig.GetInstance().GetFloat(ClimbSecondsKey, DefaultClimbSeconds);
        // The board and the tower follow the level's final ending, so the hybrid ending's choice counts.
        if (!GameManager.EndingUnlocked || GameManager.ending_ab == PlinkoEnding)
        {
            Owner.SetActive(false);
            return;
        }
        minLineCount = LineCount;
        if (GameManager.ending_ab != HighScoreEnding) return;

        var first = highScoreLines[0];
        first.value = 0;
        first.Reset(false);
        for (int i = 0; i < minLineCount; i++)
        {
            var line = highScoreLineTemplate.Instantiate(Transform);
            line.Transform.LocalPosition = highScoreLines[i].Transform.LocalPosition + Vector3.UnitZ;
            line.value = HighScoreLine.Step * (i + 1);
            line.Reset(false);
            highScoreLines.Add(line);
        }
        if (CameraManager.instance?.camHighScore is { } camera)
        {
            camera.Follow = HighScoreCameraTarget;
            camera.LookAt = HighScoreCameraTarget;
        }
        int best = GameManager.HighScore;
        highestScoreLine = highScoreLines.FirstOrDefault(l => l.value == best);
        highestScoreLinePos = HighScoreMover.Position.Z + best / HighScoreLine.Step;
    }

    /// <summary>Remembers a reached value once.</summary>
    public void AddToValueList(int value)
    {
        if (!activatedValues.Contains(value)) activatedValues.Add(value);
    }

    /// <summary>A line worth this value was reached this level.</summary>
    public bool WasActiveBefore(int value) => activatedValues.Contains(value);

    /// <summary>Moves a line to the far end of the track, away from where the camera target is heading.</summary>
    /// <returns>Whether the line moved; moving down stops at value 0.</returns>
    public bool ShuffleLine(HighScoreLine line)
    {
        if (highScoreLines.Count == 0) return false;
        if (direction == 1)
        {
            var top = highScoreLines[^1];
            if (top == line) return false;
            highScoreLines.Remove(line);
            line.Transform.Position = top.Transform.Position + Vector3.UnitZ;
            highScoreLines.Add(line);
            line.SetByValue(top.value + HighScoreLine.Step, false);
            return true;
        }
        var bottom = highScoreLines[0];
        if (bottom.value < HighScoreLine.Step || bottom == line) return false;
        highScoreLines.Remove(line);
        line.Transform.Position = bottom.Transform.Position - Vector3.UnitZ;
        highScoreLines.Insert(0, line);
        line.SetByValue(bottom.value - HighScoreLine.Step, false);
        return true;
    }
}
