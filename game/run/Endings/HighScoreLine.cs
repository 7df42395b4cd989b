using System.Globalization;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>One numbered line of the high-score tower: reached once by the mover, recycled as the camera climbs.</summary>
public sealed class HighScoreLine : Behaviour
{
    const int SmallFontFrom = 10000;
    const float SmallFontSize = 12f, FontSize = 18f;
    const float ReachSeconds = 0.25f;
    const float BlinkSeconds = 0.4f;
    const int BlinkPasses = 3;
    const float RecycleReach = 30f;
    public const int Step = 5;
    public static readonly Color HighScoreColor = new(1, 0, 0, 1);

    /// <summary>Score of this line, a multiple of 5.</summary>
    public int value;

    public ParticleEmitter? particleCollect { get; init; }
    public ParticleEmitter? confettiLeft { get; init; }
    public ParticleEmitter? confettiRight { get; init; }

    /// <summary>The value at the left and right ends of the line, texts in the world.</summary>
    public required Text txt3dLeft { get; init; }
    public required Text txt3dRight { get; init; }

    /// <summary>The best-score marker, shown instead of the two values.</summary>
    public required SceneObject txt3dHighScore { get; init; }

    public Color defaultColor { get; init; } = Color.White;
    public Color activatedColor { get; init; } = Color.White;

    public MeshRenderer? _renderer;

    /// <summary>Reached already.</summary>
    public bool isActive;

    /// <summary>This line shows the stored best score.</summary>
    public bool isHighScore => value == GameManager.HighScore;

    protected override void OnCreate() => _renderer = Get<MeshRenderer>();

    /// <summary>Gives the line a new value; drawn as unreached with <paramref name="resetColor"/>, else as it was reached before.</summary>
    public void SetByValue(int newValue, bool resetColor)
    {
        value = newValue;
        Reset(!resetColor && HighScoreController.instance is { } tower && tower.WasActiveBefore(newValue));
    }

    /// <summary>The line's value from its index on the tower, drawn as unreached.</summary>
    public void Set(int line)
    {
        value = line * Step;
        Reset(false);
    }

    /// <summary>Draws the line: its value or the best-score marker, and its colour at once.</summary>
    public void Reset(bool activated)
    {
        isActive = activated;
        float size = value >= SmallFontFrom ? SmallFontSize : FontSize;
        string text = value.ToString("0", CultureInfo.InvariantCulture);
        bool best = isHighScore;
        foreach (var label in (Text[])[txt3dLeft, txt3dRight])
        {
            label.FontSize = size;
            label.MinFontSize = size;
            label.Value = text;
            label.Owner.SetActive(!best);
        }
        txt3dHighScore.SetActive(best);
        TintTo(best ? HighScoreColor : activated ? activatedColor : defaultColor, 0f);
    }

    /// <summary>The mover reached the line: its effects unless they are thinned, and the value remembered.</summary>
    public void SetActive()
    {
        var tower = HighScoreController.instance;
        if (tower is null || tower.AnimationsActive)
        {
            Haptics.Play(HapticPulse.Medium);
            AudioManager.instance?.Whoosh();
            confettiLeft?.Play();
            confettiRight?.Play();
            particleCollect?.Play();
            TintTo(activatedColor, ReachSeconds);
        }
        isActive = true;
        tower?.AddToValueList(value);
        if (tower is not null) tower.finalEnteredLine = this;
    }

    /// <summary>The reached line pays its value and blinks red; <paramref name="done"/> follows the blink.</summary>
    public void Blink(Action? done = null)
    {
        AudioManager.instance?.Ding();
        UIController.instance?.CollectHighScoreReward(value, Transform.Position);
        var blink = TintTo(HighScoreColor, BlinkSeconds).Loops(BlinkPasses, LoopKind.Yoyo).Ease(Ease.InOutSine);
        if (done is not null) blink.OnComplete(done);
    }

    Tween TintTo(Color color, float seconds)
    {
        var renderer = _renderer;
        if (renderer is null) return Tween.Call(seconds, static () => { });
        return Tween.To(() => renderer.Tint, c => renderer.Tint = c, color, seconds).Target(renderer);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == HighScoreController.MoverTag && !isActive) SetActive();
    }

    protected override void OnFrame()
    {
        if (HighScoreController.instance is not { moving: true } tower) return;
        float target = tower.HighScoreCameraTarget.Position.Z;
        if (tower.direction == 1)
        {
            while (target - Transform.Position.Z > RecycleReach)
                if (!tower.ShuffleLine(this)) break;
        }
        else if (Transform.Position.Z - target > RecycleReach)
        {
            tower.ShuffleLine(this);
        }
    }
}
