/*
 * Moves a frame along the line between two markers and sets a dissolve fill, both from one shared
 * value, progress, clamped to 0 to 1. OnStart measures the line and starts PrintLoop, which waits,
 * raises progress for printTime seconds, waits again and lowers it for eraseTime seconds. Place
 * turns progress into position and fill together, so the two stay in step.
 */
using System.Collections;
using System.Numerics;

namespace Fandrel.Game;

/// <summary>A printer whose frame sweeps up while its print dissolves in, then sweeps back while it dissolves out, for ever.</summary>
public sealed class PrinterController : Behaviour
{
    public required Transform movingFrame { get; init; }
    public required DissolveControl printDissolveControl { get; init; }
    public float printTime = 4f;
    public float eraseTime = 2f;
    public float waitTimeAfterPrinting = 1f;
    public float waitTimeAfterErasing = 1f;
    public required Transform targetMax { get; init; }
    public required Transform targetMin { get; init; }

    public float timePrintStarted;
    public float timeErasingStarted;
    public float progress;
    public Vector3 movementVector;
    public float movementRangeMag;

    protected override void OnStart()
    {
        movementVector = targetMax.Position - targetMin.Position;
        movementRangeMag = movementVector.Length();
        movingFrame.Position = targetMin.Position;
        printDissolveControl.setFill(progress);
        StartRoutine(PrintLoop());
    }

    IEnumerator PrintLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(waitTimeAfterErasing);
            timePrintStarted = Time.Now;
            while (Time.Now - timePrintStarted < printTime)
            {
                yield return Wait.PhysicsStep;
                // The rate is path length over printTime: 4 units in 4 seconds gain 1 a second,
                // and the clamp holds progress at 1 until the time is up.
                progress = Math.Clamp(progress + movementRangeMag * Time.PhysicsDelta / printTime, 0f, 1f);
                Place();
            }
            yield return Wait.Seconds(waitTimeAfterPrinting);
            timeErasingStarted = Time.Now;
            while (Time.Now - timeErasingStarted < eraseTime)
            {
                yield return Wait.PhysicsStep;
                progress = Math.Clamp(progress - movementRangeMag * Time.PhysicsDelta / eraseTime, 0f, 1f);
                Place();
            }
        }
    }

    void Place()
    {
        // Progress 0.25 lies a quarter of the way along the vector measured in OnStart.
        movingFrame.Position = targetMin.Position + movementVector * progress;
        printDissolveControl.setFill(progress);
    }
}
