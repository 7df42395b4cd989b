namespace Fandrel.Platform;

/// <summary>
/// The running world: scenes, behaviours, routines, tweens and the clocks, advanced one fixed step at a time.
/// One engine runs per process; creating a new one replaces the previous as <see cref="Current"/>.
/// </summary>
/// <remarks>
/// A game step runs, in order: input; work posted to the main thread; pending start hooks; physics steps (each
/// with its own hooks, routines and tweens, then the simulation and its contacts); pointer dispatch; frame hooks;
/// routines and delayed calls; tweens; late hooks and cameras; end-of-frame routines; destruction; a requested
/// scene load; saving changed preferences; in the step after a load, when the host asks for it, a full collection.
/// </remarks>
public sealed partial class Engine
{
    /// <summary>Length of one game step in seconds (60 Hz).</summary>
    public const double StepSeconds = 1.0 / 60.0;

    /// <summary>Most game steps run to catch up within one drawn frame; time beyond that is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>Length of one physics step in seconds.</summary>
    public const float PhysicsStepSeconds = 0.02f;

    const double CatchUpEpsilonSeconds = 1e-9;
    const double PhysicsStepExact = 0.02;

    static Engine? current;

    readonly long startTimestamp;
    long lastFrameTimestamp;
    double stepAccumulator;
    double physicsAccumulator;
    readonly List<Exception> faults = [];
    bool collectAtStepEnd;

    /// <summary>Creates an engine on <paramref name="host"/> and makes it <see cref="Current"/>.</summary>
    /// <param name="host">The window or headless host.</param>
    /// <param name="seed">First seed of the game's random source; by default one is taken from the clock.</param>
    public Engine(IHost host, int? seed = null)
    {
        Host = host;
        startTimestamp = lastFrameTimestamp = host.Clock.GetTimestamp();
        Dice = new RandomStream(seed ?? (int)host.Clock.GetUtcNow().ToUnixTimeMilliseconds());
        Decoration = new RandomStream(Dice.Next());
        Scenes = new SceneDirector(this);
        Input = new InputState();
        Mixer = new AudioMixer();
        Cameras = new CameraDirector();
        current = this;
        host.Audio.Attach(Mixer);
    }

    /// <summary>The engine that the static facades (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Input"/>...) read.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Whether an engine has been created in this process.</summary>
    public static bool IsRunning => current is not null;

    /// <summary>The host this engine draws, sounds and reads input through.</summary>
    public IHost Host { get; }

    /// <summary>The scenes: registered builders, the loaded scene and objects kept across loads.</summary>
    public SceneDirector Scenes { get; }

    /// <summary>Pointer and key state of the current step.</summary>
    public InputState Input { get; }

    /// <summary>The game's reseedable random source.</summary>
    public RandomStream Dice { get; }

    /// <summary>A separate random source for particles and other decoration, so they never shift the game's draws.</summary>
    public RandomStream Decoration { get; }

    /// <summary>Mixes the playing audio sources for the host's device.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Virtual cameras and the pose of the main camera the renderer draws from.</summary>
    public CameraDirector Cameras { get; }

    /// <summary>
    /// Whether the step after a scene load ends with a full compacting collection, once the new scene's objects
    /// have started: the old scene and the garbage of building the new one are let go at once and their memory
    /// handed back, at a moment the player waits anyway, instead of lingering until the heap is full.
    /// </summary>
    public bool CollectsAfterLoads { get; set; }

    /// <summary>Runs work posted to the main thread; set by the dispatch service.</summary>
    public IFrameStage? PostedWork { get; set; }

    /// <summary>Steps the rigid bodies and delivers contacts; set by the physics world.</summary>
    public IPhysicsStage? Physics { get; set; }

    /// <summary>Dispatches the step's pointer events to controls; set by the UI toolkit.</summary>
    public IFrameStage? PointerDispatch { get; set; }

    /// <summary>Writes the step's preference changes; set by the preferences store.</summary>
    public IFrameStage? Saving { get; set; }

    /// <summary>Where drawing falls between the last two physics steps, from 0 to 1.</summary>
    public float PhysicsInterpolation { get; private set; }

    /// <summary>Exceptions thrown by hooks, routines, delayed calls and tween callbacks, in order.</summary>
    public IReadOnlyList<Exception> Faults => faults;

    /// <summary>Raised on the main thread each time a hook or callback throws; the frame goes on.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>
    /// Runs one drawn frame: as many game steps as the real clock calls for (at most <see cref="MaxStepsPerFrame"/>),
    /// then draws through the host's surface.
    /// </summary>
    public void Frame()
    {
        long now = Host.Clock.GetTimestamp();
        stepAccumulator += (now - lastFrameTimestamp) / (double)Host.Clock.TimestampFrequency;
        lastFrameTimestamp = now;
        int steps = (int)((stepAccumulator + CatchUpEpsilonSeconds) / StepSeconds);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            stepAccumulator = 0;
        }
        else
        {
            stepAccumulator = Math.Max(0, stepAccumulator - steps * StepSeconds);
        }
        for (int i = 0; i < steps; i++) Step();
        if (Host.Surface.Draws) Host.Surface.Draw(this, PhysicsInterpolation);
    }

    /// <summary>Runs exactly one game step, whatever the real clock says.</summary>
    public void Step()
    {
        clock.BeginStep(StepSeconds, RealSinceStart);
        Input.BeginStep(Host.InputSource);
        RunStage(PostedWork);
        RunPendingStarts();
        RunPhysicsSteps();
        RunStage(PointerDispatch);
        RunFrameHooks();
        routines.Resume(RoutinePhase.Frame);
        delayedCalls.Run(clock.Now);
        tweens.Update(TweenClock.Frame);
        RunLateHooks();
        Cameras.Update(CameraUpdate.LateFrame);
        routines.Resume(RoutinePhase.EndOfFrame);
        RunDestruction();
        bool loaded = Scenes.PerformRequestedLoad();
        RunStage(Saving);
        if (!Host.Audio.Pulls) Mixer.Advance(StepSeconds);
        clock.EndStep();
        if (collectAtStepEnd)
        {
            collectAtStepEnd = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        collectAtStepEnd = loaded && CollectsAfterLoads;
    }

    /// <summary>Real seconds since the engine was created, from the host's clock.</summary>
    public double RealSinceStart => (Host.Clock.GetTimestamp() - startTimestamp) / (double)Host.Clock.TimestampFrequency;

    void RunPhysicsSteps()
    {
        physicsAccumulator += clock.DeltaExact;
        while (physicsAccumulator >= PhysicsStepExact - CatchUpEpsilonSeconds)
        {
            physicsAccumulator -= PhysicsStepExact;
            clock.InPhysicsStep = true;
            RunPhysicsHooks();
            routines.Resume(RoutinePhase.PhysicsStep);
            tweens.Update(TweenClock.PhysicsStep);
            Cameras.Update(CameraUpdate.PhysicsStep);
            clock.InPhysicsStep = false;
            if (Physics is { } physics)
            {
                try
                {
                    physics.Step(PhysicsStepSeconds);
                }
                catch (Exception e)
                {
                    Fault(e, "physics step");
                }
            }
        }
        PhysicsInterpolation = (float)Math.Clamp(physicsAccumulator / PhysicsStepExact, 0, 1);
        if (Physics is { } bodies)
        {
            try
            {
                bodies.Interpolate(PhysicsInterpolation);
            }
            catch (Exception e)
            {
                Fault(e, "physics interpolation");
            }
        }
    }

    void RunStage(IFrameStage? stage)
    {
        if (stage is null) return;
        try
        {
            stage.Run();
        }
        catch (Exception e)
        {
            Fault(e, stage.GetType().Name);
        }
    }

    /// <summary>Records an exception thrown by game code: it is logged, kept in <see cref="Faults"/> and raised through <see cref="Faulted"/>.</summary>
    public void Fault(Exception exception, string context)
    {
        faults.Add(exception);
        Log.Exception(exception, context);
        Faulted?.Invoke(exception);
    }
}
