/*
 * Turns the angle of a swinging arrow into a multiplier. Activate reloads sectors and settings,
 * starts an endless sweep and sets active; OnFrame then finds the sector under the arrow and, when
 * it has changed, updates the labels, multi and the amount. Stop ends the run with multi left for
 * reading, and ResetAnimator afterwards clears the state and returns the arrow to its resting
 * angle.
 */
using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The swinging multiplier bar: an arrow sweeping back and forth over eight angle sectors worth x2 to x5, with the
/// label of the sector under the arrow lit and the multiplied amount written beside it.
/// </summary>
public sealed class AnimatedMultiplier : Behaviour
{
    const float DefaultSweepSeconds = 1.4f;
    const float SweepDegrees = -88f;
    const float RestingDegrees = 44f;
    const float ShowSeconds = 0.3f, HideSeconds = 0.2f;
    const float JumpUnits = 12f, JumpSeconds = 0.6f;
    const int AlternativeEasing = 1;

    /// <summary>One angle sector of the bar; it holds an angle <c>a</c> when <c>a</c> ≤ start and <c>a</c> &gt; end.</summary>
    public sealed record ArrowRange(float start, float end, int multi)
    {
        public int Multi => multi;

        /// <summary>
        /// Half-open, so neighbouring sectors share no angle: 0 belongs to the sector from 0 to
        /// -11, not to the one from 11 to 0.
        /// </summary>
        public bool Contains(float angle) => angle <= start && angle > end;
    }

    /// <summary>
    /// Order matters: a sector's index is also the index of its label in arrowTexts. Together they
    /// span 44 to -44, the resting angle and the end of the 88 degree sweep.
    /// </summary>
    static readonly (float Start, float End, int Multi)[] Sectors =
    [
        (44, 33, 2), (33, 22, 3), (22, 11, 4), (11, 0, 5), (0, -11, 5), (-11, -22, 4), (-22, -33, 3), (-33, -44, 2),
    ];

    static readonly Color Passive = new(1, 1, 1, 1);

    public List<Text> arrowTexts = [];
    public List<ArrowRange> arrowRanges = [];
    public Transform? arrow;
    public Text? txtTotal;
    public Text? txtMulti;
    public CanvasGroup? layout;
    public Color activeArrowColor = new(1, 0.85f, 0.2f, 1);
    public int remote_arrow_animation;
    public float dynamicbar_speed_value = DefaultSweepSeconds;
    public int multi;
    public bool active;
    public int total;
    public ArrowRange? currentArrow, prevArrow;

    /// <summary>
    /// Holds the sweep or the jump, whichever was started last; Pause and Resume act on that one.
    /// </summary>
    Tween arrowTween;

    protected override void OnStart() => ReadSettings();

    void ReadSettings()
    {
        var remote = RemoteConfig.GetInstance();
        dynamicbar_speed_value = remote.GetFloat("dynamicbar_speed_value", DefaultSweepSeconds);
        arrowRanges = [.. Sectors.Select(s => new ArrowRange(s.Start, s.End, s.Multi))];
        remote_arrow_animation = remote.GetInt("x3_animation_speed", 0);
    }

    /// <summary>Starts the swing over <paramref name="total"/> cents.</summary>
    public void Activate(int total)
    {
        // Needed again here because ResetAnimator empties arrowRanges, and without sectors no
        // angle would match.
        ReadSettings();
        if (arrow is not null)
        {
            // One leg takes the set time, so a swing there and back lasts 2.8 seconds at the
            // default 1.4.
            arrowTween = arrow.LocalTurn(Vector3.UnitZ, SweepDegrees, dynamicbar_speed_value)
                .Ease(remote_arrow_animation == AlternativeEasing ? Ease.InQuad : Ease.Linear)
                .Loops(-1, LoopKind.Yoyo);
        }
        this.total = total;
        active = true;
    }

    public void Show()
    {
        if (layout is not null) layout.FadeTo(1, ShowSeconds).Ease(Ease.InOutSine);
    }

    public void Hide()
    {
        if (layout is not null) layout.FadeTo(0, HideSeconds).Ease(Ease.InOutSine);
    }

    public void Pause()
    {
        if (arrowTween.IsActive) arrowTween.Pause();
    }

    public void Resume()
    {
        if (arrowTween.IsActive && !arrowTween.IsPlaying) arrowTween.Resume();
    }

    public void Stop()
    {
        active = false;
        arrow?.KillTweens();
    }

    /// <summary>Bounces the arrow along its own up direction until <see cref="StopArrowJump"/>.</summary>
    public void PlayArrowJump()
    {
        if (arrow is null) return;
        // Turns the up direction with the arrow: at 90 degrees about Z the jump offset becomes
        // (-12, 0, 0).
        var up = Vector3.Transform(Vector3.UnitY, arrow.LocalRotation);
        arrowTween = arrow.PunchPosition(up * JumpUnits, JumpSeconds, 1, 1).Ease(Ease.OutElastic).Loops(-1, LoopKind.Restart);
    }

    /// <summary>Ends the arrow's tweens at their end, so a bouncing arrow is back at its resting place.</summary>
    public void StopArrowJump() => arrow?.KillTweens(complete: true);

    public void ResetAnimator()
    {
        // Must run before the list is cleared, since the label is found by the sector's place in
        // it.
        if (currentArrow is not null) SetTextPassiveColor(arrowRanges.IndexOf(currentArrow));
        arrowRanges.Clear();
        currentArrow = null;
        prevArrow = null;
        total = 0;
        // Call Stop first: nothing here ends a running sweep, which would go on turning the arrow.
        if (arrow is not null) arrow.LocalRotation = Euler.ToRotation(0, 0, RestingDegrees);
        Hide();
    }

    public void SetTextActiveColor(int id)
    {
        if (id >= 0 && id < arrowTexts.Count) arrowTexts[id].Color = activeArrowColor;
    }

    public void SetTextPassiveColor(int id)
    {
        if (id >= 0 && id < arrowTexts.Count) arrowTexts[id].Color = Passive;
    }

    protected override void OnFrame()
    {
        if (!active || arrow is null) return;
        var angle = arrow.LocalEulerAngles.Z;
        // Brings angles past half a turn to the negative values the sectors use: 330 becomes -30,
        // worth x3.
        if (angle > 180) angle -= 360;
        currentArrow = arrowRanges.FirstOrDefault(r => r.Contains(angle));
        // At exactly -44 no sector matches and multi keeps its last value; within one sector
        // nothing is rewritten.
        if (currentArrow is null || currentArrow == prevArrow) return;
        if (prevArrow is not null) SetTextPassiveColor(arrowRanges.IndexOf(prevArrow));
        SetTextActiveColor(arrowRanges.IndexOf(currentArrow));
        multi = currentArrow.Multi;
        if (txtTotal is not null) txtTotal.Value = Extensions.FormatCentsToUSD(multi * total, true);
        if (txtMulti is not null) txtMulti.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", multi);
        prevArrow = currentArrow;
    }
}
