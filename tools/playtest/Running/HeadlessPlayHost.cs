using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Playtest.Running;

/// <summary>No window: the clock moves 1/60 s a step as fast as the machine allows, and the screen is the design canvas.</summary>
sealed class HeadlessPlayHost(DateTime localTime) : IPlayHost
{
    readonly HeadlessHost host = new(SteppedClock.AtLocal(localTime));

    public Engine Engine => host.Engine ?? throw new InvalidOperationException("The engine has not started.");

    public double Seconds => host.SteppedClock.Elapsed;

    public (int Width, int Height) ScreenSize => host.Size;

    public Engine StartEngine(int seed) => host.Start(seed);

    public void Step() => host.Step();

    public void Press(Vector2 canvas) => host.Press(canvas);

    public void Move(Vector2 canvas) => host.Move(canvas);

    public void Release(Vector2 canvas) => host.Release(canvas);

    public void Type(string text) => host.Type(text);

    public void Shot(string file) => throw new StepFailed("shot needs --window: nothing is drawn without one");

    public void AddDrawStats(Dictionary<string, object> figures) { }

    public void Dispose() { }
}
