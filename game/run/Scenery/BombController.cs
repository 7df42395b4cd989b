/*
 * Runs a bomb's whole cycle in one coroutine, Explode, which OnFrame starts on a key press when
 * none is running. Each phase moves fuseProgress or dissolveProgress a little per frame, writes it
 * to the materials and yields until the frame ends. The phases rely on the progress fields resting
 * at their starting values, which OnStart sets and a completed cycle restores.
 */
using System.Collections;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>
/// A bomb that the Q key sets off: its fuse burns down while its rim light pulses ever faster, it explodes and
/// dissolves away, waits, dissolves back and its fuse grows again.
/// </summary>
public sealed class BombController : Behaviour
{
    /// <summary>The fuse grows back this many times faster than it burned.</summary>
    const float FuseRestoreFactor = 10f;

    public ParticleEmitter? explosionPS { get; init; }
    public required Material fuseMat { get; init; }
    public required Material plateMat { get; init; }
    public required Material mainMat { get; init; }

    /// <summary>
    /// The burn loop runs only while progress is above the target, so the fuse's start must be the
    /// larger value; for the dissolve, the target must be.
    /// </summary>
    public float fuseStartingValue = 1.6f;
    public float fuseTargetValue = 0.88f;
    /// <summary>Seconds the fuse burns.</summary>
    public float fuseDuration = 5f;
    public float dissolveStartingValue = -0.15f;
    public float dissolveTargetValue = 1.6f;
    /// <summary>Seconds each dissolve takes.</summary>
    public float dissolveDuration = 0.5f;
    /// <summary>Seconds the bomb stays gone.</summary>
    public float waitTime;
    public float minRimlightScale;
    public float maxRimlightScale = 0.4f;
    /// <summary>Rim pulse frequency in radians a second at the fuse's start and at its end.</summary>
    public float minFreq = 2f;
    public float maxFreq = 8f;

    public float fuseProgress;
    public float dissolveProgress;
    public float rimlightValueRange;
    public bool running;

    protected override void OnStart()
    {
        // Worked out once, so later changes to the rim limits do not alter the pulse's size.
        rimlightValueRange = MathF.Abs(maxRimlightScale - minRimlightScale);
        fuseProgress = fuseStartingValue;
        dissolveProgress = dissolveStartingValue;
    }

    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.Q) && !running) StartRoutine(Explode());
    }

    /// <summary>
    /// Quitting may cut a cycle short, so the materials are put back to their resting values here.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        fuseMat.SetFloat(DissolveProperties.Fill, fuseStartingValue);
        mainMat.SetFloat(DissolveProperties.Fill, dissolveStartingValue);
        plateMat.SetFloat(DissolveProperties.Fill, dissolveStartingValue);
        mainMat.SetFloat(DissolveProperties.RimLightScale, minRimlightScale);
    }

    IEnumerator Explode()
    {
        // Stays set until the last phase ends, which keeps a second press from starting a rival
        // routine on the same fields.
        running = true;
        float start = Time.Now;
        float fuseSpan = MathF.Abs(fuseTargetValue - fuseStartingValue);
        float dissolveSpan = MathF.Abs(dissolveTargetValue - dissolveStartingValue);
        while (fuseProgress > fuseTargetValue)
        {
            // By default the span is 0.72 over 5 s, or 0.144 a second. Clamping makes the last
            // step land exactly on the target, which ends the loop.
            fuseProgress = Between(fuseProgress - Time.Delta * fuseSpan / fuseDuration, fuseStartingValue, fuseTargetValue);
            fuseMat.SetFloat(DissolveProperties.Fill, fuseProgress);
            // Goes from 0 at the start to 1 when burnt out; at a fuse value of 1.24 it is 0.5,
            // giving a frequency of 5. The span check avoids dividing by zero.
            float burnt = fuseSpan > 0 ? 1f - MathF.Abs(fuseProgress - fuseTargetValue) / fuseSpan : 1f;
            float f = minFreq + (maxFreq - minFreq) * burnt;
            mainMat.SetFloat(DissolveProperties.RimLightScale, minRimlightScale + rimlightValueRange * 0.5f * MathF.Sin(f * (Time.Now - start)));
            yield return Wait.EndOfFrame;
        }
        explosionPS?.Play();
        // The rim light holds its maximum through the dissolve and the wait, and drops to its
        // minimum before the body returns.
        mainMat.SetFloat(DissolveProperties.RimLightScale, maxRimlightScale);
        while (dissolveProgress < dissolveTargetValue)
        {
            dissolveProgress = Between(dissolveProgress + Time.Delta * dissolveSpan / dissolveDuration, dissolveStartingValue, dissolveTargetValue);
            SetBodyFill(dissolveProgress);
            yield return Wait.EndOfFrame;
        }
        yield return Wait.Seconds(waitTime);
        mainMat.SetFloat(DissolveProperties.RimLightScale, minRimlightScale);
        while (dissolveProgress > dissolveStartingValue)
        {
            dissolveProgress = Between(dissolveProgress - Time.Delta * dissolveSpan / dissolveDuration, dissolveStartingValue, dissolveTargetValue);
            SetBodyFill(dissolveProgress);
            yield return Wait.EndOfFrame;
        }
        while (fuseProgress < fuseStartingValue)
        {
            // Dividing the duration by 10 brings the default fuse back in 0.5 s.
            fuseProgress = Between(fuseProgress + Time.Delta * fuseSpan / (fuseDuration / FuseRestoreFactor), fuseStartingValue, fuseTargetValue);
            fuseMat.SetFloat(DissolveProperties.Fill, fuseProgress);
            yield return Wait.EndOfFrame;
        }
        running = false;
    }

    void SetBodyFill(float value)
    {
        plateMat.SetFloat(DissolveProperties.Fill, value);
        mainMat.SetFloat(DissolveProperties.Fill, value);
    }

    /// <summary>
    /// Orders the two bounds first, because Math.Clamp throws when the minimum exceeds the maximum
    /// and the fuse runs from high to low.
    /// </summary>
    static float Between(float value, float a, float b) => Math.Clamp(value, MathF.Min(a, b), MathF.Max(a, b));
}
