using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Content.Events.Shot;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Events;

/// <summary>
/// A flat field with a launcher ball on it and whatever a test places: enough of the event scene to throw, land
/// and score, without a stage around it.
/// </summary>
sealed class ShotField : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly Launcher launcher;
    public readonly BallController ball;

    public ShotField()
    {
        host.Start(seed: 3);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        var ground = new SceneObject("ground") { Tag = Launcher.GroundTag };
        ground.Add(new BoxCollider { Size = new(20, 1, 200), Center = new(0, -0.5f, 90) });
        // As in the event scene, the flying body is the root and the steered ball is its child.
        var root = new SceneObject("ballRoot");
        root.Transform.Position = new Vector3(0, ShotTemplates.BallHeight, 0);
        var body = root.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        var o = new SceneObject("ball", root.Transform);
        o.Add(new SphereCollider { Radius = ShotTemplates.BallHeight });
        ball = o.Add<BallController>();
        launcher = root.Add(new Launcher { _rb = body, _ballController = ball });
        host.Step(2);
    }

    public Vector3 Ball => ball.Transform.Position;

    /// <summary>Moves the ball across the track, as steering does, at most <paramref name="step"/> a frame towards <paramref name="x"/>.</summary>
    public void SteerTowards(float x, float step)
    {
        var p = ball.Transform.LocalPosition;
        ball.Transform.LocalPosition = p with { X = p.X + Math.Clamp(x - p.X, -step, step) };
    }

    /// <summary>Places a copy of <paramref name="template"/> with its root at <paramref name="at"/>.</summary>
    public SceneObject Place(Template template, Vector3 at)
    {
        var o = template.Instantiate();
        o.Transform.Position = at;
        host.Step();
        return o;
    }

    /// <summary>Rolls the ball forward along the ground, as the run would, for <paramref name="metres"/>.</summary>
    public void Roll(float metres, float speed = 5f)
    {
        int steps = (int)MathF.Ceiling(metres / speed / (float)Engine.StepSeconds);
        for (int i = 0; i < steps && !launcher.flying; i++)
        {
            launcher.Transform.Position += new Vector3(0, 0, speed * (float)Engine.StepSeconds);
            host.Step();
        }
    }

    public void Dispose()
    {
        var faults = host.Engine!.Faults.ToList();
        while (host.Engine.Scenes.Active.Roots.Count > 0) host.Engine.Scenes.Active.Roots[0].DestroyNow();
        RemoteConfig.GetInstance().variables.Clear();
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }
}
