/*
 * Shows one value on the ruler, lights up when the mover touches it and reports itself to the
 * controller as the latest line entered. When the flight ends, the controller calls Blink on that
 * line, which pays its value and then picks the record sequence. While the ruler is moving, each
 * line watches its own distance from the camera target and has itself moved to the far end, where
 * SetByValue restores the lit state from the controller's list of touched values.
 */
using System.Globalization;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>One value line of the challenge ruler: lit by the mover, remembered, recycled during a fly-over.</summary>
public sealed class RivelinHighScoreLine : Behaviour
{
    const int SmallFontAbove = 9999;
    const float SmallFontSize = 12f, FontSize = 18f;
    const float LightSeconds = 0.25f, BlinkSeconds = 0.4f;
    const int BlinkPasses = 3;
    const float RecycleReach = 30f;
    public const int Step = 5;
    static readonly Color BlinkColor = new(1, 0, 0, 1);

    public int value;
    public ParticleEmitter? particleCollect { get; init; }
    public ParticleEmitter? confettiLeft { get; init; }
    public ParticleEmitter? confettiRight { get; init; }
    public required Text txt3dLeft { get; init; }
    public required Text txt3dRight { get; init; }
    public SceneObject? txt3dHighScore { get; init; }
    public Color defaultColor { get; init; } = Color.White;
    public Color activatedColor { get; init; } = Color.White;
    public MeshRenderer? _renderer;
    public bool isActive;

    public bool isHighScore => GameManager.HighScore == value;

    protected override void OnCreate() => _renderer = Get<MeshRenderer>();

    public void Set(int line)
    {
        value = line * Step;
        Reset(false);
    }

    public void SetByValue(int newValue, bool resetColor)
    {
        value = newValue;
        // A recycled line is lit at once if its new value was touched earlier, so flying back
        // shows the same lit lines.
        Reset(!resetColor && RivelinHighScoreController.instance is { } ruler && ruler.WasActiveBefore(newValue));
    }

    public void Reset(bool activated)
    {
        isActive = activated;
        // 9995 is drawn at size 18, 10000 at 12.
        float size = value > SmallFontAbove ? SmallFontSize : FontSize;
        string text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
        foreach (var label in (Text[])[txt3dLeft, txt3dRight])
        {
            label.FontSize = size;
            label.MinFontSize = size;
            label.Value = text;
            label.Owner.SetActive(true);
        }
        txt3dHighScore?.SetActive(false);
        // Has to come before the tint is set, or a running colour tween from TintTo would
        // overwrite it.
        Tween.KillAll(this);
        if (_renderer is not null) _renderer.Tint = activated ? activatedColor : defaultColor;
    }

    /// <summary>The mover touched the line: it lights up, with its effects unless a long flight thins them.</summary>
    public void SetActive()
    {
        var ruler = RivelinHighScoreController.instance;
        if (ruler is null || ruler.AnimationsActive)
        {
            Haptics.Play(HapticPulse.Medium);
            confettiLeft?.Play();
            confettiRight?.Play();
            particleCollect?.Play();
            TintTo(activatedColor, LightSeconds);
        }
        // Also done in the quiet stretch of a long flight: the line still counts as touched and
        // may be the final one.
        isActive = true;
        if (ruler is null) return;
        ruler.AddToValueList(value);
        ruler.finalEnteredLine = this;
    }

    /// <summary>Pays the line's value and blinks it red; then the record is shown or celebrated.</summary>
    public void Blink()
    {
        AudioManager.instance?.Ding();
        UIController.instance?.CollectHighScoreReward(value, Transform.Position);
        TintTo(BlinkColor, BlinkSeconds).Loops(BlinkPasses, LoopKind.Yoyo).Ease(Ease.InOutSine).OnComplete(() =>
        {
            var ruler = RivelinHighScoreController.instance;
            // Equalling the record is no new record: with 120 stored, ending on 120 shows the old
            // one, while 125 is stored and celebrated.
            if (GameManager.HighScore >= value) ruler?.ShowHighScore();
            else
            {
                GameManager.HighScore = value;
                ruler?.CelebrateHighScore();
            }
        });
    }

    Tween TintTo(Color color, float seconds)
    {
        var renderer = _renderer;
        // Without a renderer an empty tween of the same length stands in, so Blink still has a
        // completion to act on.
        if (renderer is null) return Tween.Call(seconds, static () => { }).Target(this);
        return Tween.To(() => renderer.Tint, c => renderer.Tint = c, color, seconds).Target(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == RivelinHighScoreController.MoverTag && !isActive) SetActive();
    }

    protected override void OnFrame()
    {
        if (RivelinHighScoreController.instance is not { moving: true } ruler) return;
        float target = ruler.HighScoreCameraTarget.Position.Z;
        if (ruler.direction == -1)
        {
            if (Transform.Position.Z - target > RecycleReach) ruler.ShuffleLine(this);
        }
        else
        {
            // With the ruler at the origin, its lines at 0 to 150 and the target at 31, the line
            // at 0 is 31 behind, so it moves to 151 and shows 755. The loop repeats the step when
            // one is not enough to bring it within reach.
            while (target - Transform.Position.Z > RecycleReach)
                if (!ruler.ShuffleLine(this)) break;
        }
    }
}
