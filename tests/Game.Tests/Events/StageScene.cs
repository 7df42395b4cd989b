using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Scenes.SuperBowl;
using Fandrel.Content.Screens.Outside;
using Fandrel.Desktop.Hosting;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside;
using Fandrel.Platform.Storage;
using Fandrel.Standins.Mediation;
using Fandrel.Tests.Bodies;

namespace Fandrel.Tests.Events;

/// <summary>
/// The special-event scene as the build registers it, entered as the hub enters it: the event made current, the
/// stage stored as the one to play, the session started. A bare game scene stands in for the main scene to go
/// back to. Videos are granted when <c>videos</c> is set and refused otherwise.
/// </summary>
sealed class StageScene : ModeScene
{
    StageScene(BodyScene body) : base(body)
    {
    }

    /// <summary>
    /// The real main scene on its home screen, warm, with the event scene registered beside it, the shipped
    /// remote values under <paramref name="remote"/>, and videos played by the ads stand-in and granted once
    /// watched through.
    /// </summary>
    public static StageScene Home(int level, (string Key, string Value)[] remote, (string Key, int Value)[] prefs)
    {
        GameManager.SessionStarted = true;
        var outsideBefore = Outside.Sdks;
        var body = new BodyScene(engine =>
        {
            // As at a fresh launch, the ads are not initialised yet, whatever an earlier test's engine left.
            AdsManager.Initialized = false;
            EngineServices.Attach(engine);
            // Every request is answered inside the process, as the game's own launch has it.
            AppInfo.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
            var presenter = new OutsidePresenter(engine.Host.Links);
            Outside.Use(new OutsideSdks { Mediation = new PlaceholderMediation(presenter), Presenter = presenter });
            GameManager.ads_enabled = true;
            GameManager.IsOnline = true;
            LocalizationManager.initialized = false;
            foreach (var (key, value) in RemoteConfigFile.Read(RemoteConfigFile.ShippedPath)) RemoteConfig.GetInstance().variables[key] = value;
            RemoteConfig.GetInstance().variables[RemoteKeys.CustomRewardedAdUnit] = "rewarded";
            foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
            foreach (var (key, value) in prefs) Preferences.SetInt(key, value);
            // The splash scene leaves the remote holder behind for the main scene.
            new SceneObject("remoteHandler").Add<RemoteHandler>();
            MainScene.Register(engine);
            SuperBowlScene.Register(engine);
        }, MainScene.BuildIndex, level);
        var scene = new StageScene(body) { restoreOutside = outsideBefore };
        Assert.True(scene.RunUntil(() => AdsManager.IsRewardedReady, 30), "no video ever loaded");
        return scene;
    }

    OutsideSdks? restoreOutside;

    public StageScene(int eventIndex = 0, int stage = 0, int extraCents = 0, bool videos = false, (string Key, string Value)[]? remote = null, (string Key, int Value)[]? prefs = null, int level = 0)
        : base(Enter(SuperBowlScene.BuildIndex, SuperBowlScene.Register, () =>
        {
            RemoteHandler.currentEventIndex = eventIndex;
            CustomEventManager.ExtraDollars = extraCents;
            foreach (var (key, value) in prefs ?? []) Preferences.SetInt(key, value);
            Preferences.SetInt("SuperFandrel" + Content.Events.Records.EventRecords.All[eventIndex].eventName, stage);
        }, videos, remote ?? [], level)) => Step(2);

    /// <summary>Enters the event scene again on <paramref name="stage"/>, as the hub does after a stage cell's video.</summary>
    public void Enter(int stage)
    {
        Preferences.SetInt("SuperFandrel" + Content.Events.Records.EventRecords.All[RemoteHandler.currentEventIndex].eventName, stage);
        Engine.Scenes.Load(SuperBowlScene.BuildIndex);
        Step(3);
    }

    public BallController Ball => BallController.instance!;
    public CustomEventManager Manager => CustomEventManager.Instance!;
    public ShootHandler Shot => ShootHandler.instance!;

    /// <summary>Taps to start and keeps a finger down, ready to steer.</summary>
    public void Start()
    {
        Assert.True(RunUntil(() => Pressable("tapToStartButton")), "tap-to-start never showed");
        Assert.True(Tap("tapToStartButton"));
        body.Press();
        Step();
    }

    /// <summary>
    /// Steers the held finger until the ball reaches the finish or fails, choosing at each row of gates ahead the
    /// side <paramref name="choose"/> prefers and keeping clear of defenders when <paramref name="dodge"/> is set.
    /// </summary>
    public void Run(Func<Gate, Gate?, bool> choose, bool dodge = true, double seconds = 40)
    {
        float target = 0;
        Assert.True(RunUntil(() =>
        {
            if (Ball.finishing || Ball.Failed) return true;
            target = Aim(choose, dodge);
            var x = Ball.Transform.LocalPosition.X;
            float push = Math.Clamp((target - x) * 120f, -40f, 40f);
            Host.Move(Input.PointerPosition + new Vector2(push, 0));
            return false;
        }, seconds), "the ball never reached the finish");
    }

    float Aim(Func<Gate, Gate?, bool> chooseLeft, bool dodge)
    {
        float z = Ball.Transform.Position.Z;
        var sets = Engine.Scenes.Active.Roots.SelectMany(r => r.GetAllInChildren<GateSet>())
            .Where(s => s.Transform.Position.Z > z - 0.2f && s.Transform.Position.Z < z + 9f && !s.gate1.hit)
            .OrderBy(s => s.Transform.Position.Z).FirstOrDefault();
        float aim = 0;
        if (sets is not null) aim = chooseLeft(sets.gate1, sets.gate2) ? -0.7f : 0.7f;
        if (!dodge) return aim;
        var defender = Engine.Scenes.Active.Roots.SelectMany(r => r.GetAllInChildren<SuperBowlEnemy>())
            .Where(d => d.Transform.Position.Z > z - 0.3f && d.Transform.Position.Z < z + 5f)
            .OrderBy(d => d.Transform.Position.Z).FirstOrDefault();
        if (defender is not null && (sets is null || defender.Transform.Position.Z < sets.Transform.Position.Z))
            aim = defender.Transform.Position.X > 0 ? -0.8f : 0.8f;
        return aim;
    }

    /// <summary>Money after passing a gate, for choosing between two.</summary>
    public float After(Gate gate)
    {
        float total = Ball.currentTotal, v = gate.GetValue();
        return gate.sign switch
        {
            Sign.sum => total + v,
            Sign.subtract => total - v,
            Sign.multiply => total * v,
            Sign.divide => v > 1 ? total / v : total,
            _ => total,
        };
    }

    public bool Better(Gate left, Gate? right) => right is null || After(left) >= After(right);

    public bool Worse(Gate left, Gate? right) => right is not null && After(left) < After(right);

    /// <summary>Taps to start, runs keeping to the gains and lifts the finger at the shot, with the money it needs.</summary>
    public void ReachShot(string stage)
    {
        Start();
        Run(Better);
        Assert.True(Ball.finishing && Ball.currentTotal >= Ball.currentNeedDollar, $"{stage} ran short: {Ball.currentTotal} of {Ball.currentNeedDollar}");
        Lift();
    }

    /// <summary>Takes the plain reward of a won stage and waits for the game scene.</summary>
    public void CollectAndLeave(string stage)
    {
        Assert.True(RunUntil(() => Pressable("btnCollect1"), 10), $"{stage} never offered its reward");
        Assert.True(Tap("btnCollect1"));
        Assert.True(RunUntil(() => SceneName == HomeScene, 20), $"{stage} never led back to the game");
    }

    /// <summary>Waits until the aim's path points within <paramref name="degrees"/> of straight on, then taps.</summary>
    public void KickWhenAimed(float degrees = 1.5f, float offset = 0)
    {
        Assert.True(RunUntil(() => Shot.isShootMode, 10), "the tap was never armed");
        Assert.True(RunUntil(() => Math.Abs(Yaw(Shot.path!) - offset) < degrees, 5), "the aim never swept past");
        Host.Tap(new Vector2(540, 900));
        Step();
    }

    public static float Yaw(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            if (restoreOutside is not null)
            {
                Outside.Use(restoreOutside);
                AppInfo.OverrideReachability(null);
            }
            RemoteHandler.currentEventIndex = 0;
        }
    }
}
