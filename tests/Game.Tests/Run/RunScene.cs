/*
 * Builds the scene the run tests share and gives them short ways to set a crowd, place a gate and
 * move the runner. The constructor resets process-wide state first, then creates the managers, the
 * hub, the runner and the crowd below it, and steps once so their start hooks run. Two event
 * handlers write each crowd notification into one ordered list. Because the game keeps singletons
 * and static events, a test must dispose its scene, which also turns a hook exception into a test
 * failure.
 */
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Run;

/// <summary>
/// A small headless run: the game state, the remote holder, the skin registry and the coin pool, a runner carrying
/// the crowd, and the hub's total text. Disposing tears every object down, so the next test starts clean.
/// </summary>
public sealed class RunScene : IDisposable
{
    public readonly HeadlessHost host = new();
    readonly List<(string Event, int Passed)> gatePasses = [];
    readonly List<(int Change, string Reason)> changes = [];
    /// <summary>
    /// Both handlers append here, so the order between gate passes and value changes is kept.
    /// </summary>
    readonly List<string> order = [];

    public RunScene(int level = 0, int seed = 1, params (string Key, string Value)[] remote)
    {
        // The host starts before any scene object is created, and takes the seed so a test can
        // choose its random sequence.
        host.Start(seed);
        Preferences.Use(PreferenceStore.InMemory());
        // The remote values live in a singleton, so those of an earlier test are cleared before
        // this test's own are written. They must be in place before the objects below are created
        // and started.
        RemoteConfig.GetInstance().variables.Clear();
        ShippedSheet.Use();
        foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
        Haptics.Enabled = true;
        // These are static and outlive a scene; without the reset a level won or a coin bought in
        // one test would leak into the next.
        GameManager.Level = level;
        GameManager.levelNumberForEvent = level + 1;
        GameManager.StartingCoinOrder = [];

        // The template order matters to callers that index it: 0 is the 5-cent coin, 1 the 25-cent
        // coin and 2 the 50-cent coin.
        Skin = new Skin { id = 0, coinPrefabs = [CoinTemplate(5), CoinTemplate(25), CoinTemplate(50)], HorizontalSpaceBetween = 1f };
        new SceneObject("remoteHandler").Add<RemoteHandler>();
        Game = new SceneObject("gameManager").Add<GameManager>();
        GameManager.instance = Game;
        Skins = new SceneObject("skinController").Add(new SkinController { skins = [Skin] });
        Pool = new SceneObject("coinPool").Add(new CoinPool { skins = [Skin] });
        var hubObject = new SceneObject("hub");
        Hub = hubObject.Add<UIController>();
        UIController.instance = Hub;
        TotalText = new SceneObject("txtTotal", hubObject.Transform).Add<Text>();

        var runnerObject = new SceneObject("runner");
        runnerObject.Add(new BoxCollider { IsTrigger = true, Size = new(0.2f, 0.2f, 0.2f) });
        var navPoint = new SceneObject("mainNavAgent", runnerObject.Transform).Transform;
        Runner = runnerObject.Add(new MovementController { sourceRoll = runnerObject.Add<AudioSource>(), mainNavAgent = navPoint });
        MovementController.instance = Runner;
        // The crowd hangs below the runner, so moving the runner carries the crowd and its wider
        // trigger along.
        var crowdObject = new SceneObject("crowd", runnerObject.Transform);
        crowdObject.Add(new BoxCollider { IsTrigger = true, Size = new(1.2f, 0.3f, 0.3f) });
        var ringPivot = new SceneObject("newCoinPoint", crowdObject.Transform).Transform;
        Crowd = crowdObject.Add(new MoneyController { newCoinPoint = ringPivot, txtTotal = TotalText });

        // Subscribed before the first step, so notifications raised while the objects start are
        // recorded too; a test that wants a clean list calls ForgetNotifications.
        MoneyController.OnGatePassed += OnGatePassed;
        MoneyController.CoinsValueChanged += OnCoinsValueChanged;
        host.Step();
    }

    public Skin Skin { get; }
    public GameManager Game { get; }
    public SkinController Skins { get; }
    public CoinPool Pool { get; }
    public UIController Hub { get; }
    public Text TotalText { get; }
    public MovementController Runner { get; }
    public MoneyController Crowd { get; }

    /// <summary>Every notification raised since the scene was built, in order: "passed 1", "changed 25 gate"…</summary>
    public IReadOnlyList<string> Notifications => order;

    public void ForgetNotifications() => order.Clear();

    void OnGatePassed(int passed) => order.Add($"passed {passed}");

    /// <summary>
    /// The total text is read at the moment of the event, so a test can tell whether the label was
    /// already updated when the change was announced.
    /// </summary>
    void OnCoinsValueChanged(int change, string reason) => order.Add($"changed {change} {reason}, showing {TotalText.Value}");

    /// <summary>Replaces the crowd with pool coins of <paramref name="values"/> and a total of their sum.</summary>
    public void CrowdOf(params int[] values)
    {
        // The loop walks a copy because removing a coin changes activeCoins. Each coin leaves the
        // crowd first and then goes back to the pool.
        foreach (var coin in Crowd.activeCoins.ToArray())
        {
            Crowd.RemoveCoin(coin);
            Pool.Remove(coin);
        }
        // A value without a template makes First throw, so 5, 25 and 50 are the values accepted
        // here.
        foreach (int v in values) Crowd.AddCoin(Pool.Instantiate(Skin.coinPrefabs.First(t => t.value == v), Vector3.Zero, Quaternion.Identity)!);
        // The total is written directly: CrowdOf(50, 50, 25, 5) gives 130 and no arguments give 0.
        // Notifications caused by the setup are dropped at the end, so the test sees just what
        // follows.
        Crowd.currentTotal = values.Sum();
        Crowd.ReorderCoins();
        host.Step();
        ForgetNotifications();
    }

    /// <summary>A coin like the content's: a mesh that spins, a kinematic body, a trigger and an agent.</summary>
    public static CoinTemplate CoinTemplate(int value) => new($"coin{value}", value, 0.06f, () =>
    {
        var root = new SceneObject($"coin{value}") { Tag = Coin.CoinTag };
        var mesh = new SceneObject("mesh", root.Transform);
        // The same collider is given to the follow component below, which therefore acts on the
        // coin's own trigger.
        var box = root.Add(new BoxCollider { IsTrigger = true, Size = new(0.25f, 0.25f, 0.06f) });
        root.Add(new Rigidbody { IsKinematic = true });
        root.Add<CustomGravity>();
        root.Add<NavAgent>();
        var follow = root.Add(new Follow { mesh = mesh.Transform, coinCollider = box });
        root.Add(new Coin { value = value, follow = follow });
        return root;
    });

    /// <summary>The crowd's coin values, in list order.</summary>
    public int[] CoinValues => [.. Crowd.activeCoins.Select(c => c.value)];

    /// <summary>
    /// Adds up the coins present, which can be less than currentTotal when the total has outgrown
    /// the coins that represent it.
    /// </summary>
    public int CoinMoney => Crowd.activeCoins.Sum(c => c.value);

    /// <summary>Builds a gate at <paramref name="z"/> in front of the crowd and lets it start.</summary>
    public Gate Gate(Sign sign, float value, GateCurrency currency = GateCurrency.cent, float z = 3f, Action<Gate>? setUp = null, Transform? door = null)
    {
        // The full name is needed because inside this class Gate in an expression means the
        // method, not the type.
        var o = new SceneObject("gate") { Tag = Fandrel.Game.Gate.GateTag };
        o.Transform.Position = new Vector3(0, 0.5f, z);
        o.Add(new BoxCollider { IsTrigger = true, Size = new(0.8f, 1f, 0.1f) });
        var label = new SceneObject("txtGate", o.Transform).Add<Text>();
        var gate = new Gate { value = value, sign = sign, currency = currency, txtGate = label, texts = [label], GateDoor = door };
        // The callback runs before the gate joins its object, so its changes are in place when the
        // gate starts in the step below.
        setUp?.Invoke(gate);
        o.Add(gate);
        host.Step();
        return gate;
    }

    /// <summary>Moves the runner forward until it has passed <paramref name="z"/>.</summary>
    public void RunTo(float z)
    {
        // Advancing 0.05 at a time with a step after each keeps the triggers from jumping over a
        // gate that is 0.1 deep. The runner stops at the first position not below z, and a runner
        // already there just gets the two closing steps.
        while (Runner.Transform.Position.Z < z)
        {
            Runner.Transform.Position += new Vector3(0, 0, 0.05f);
            host.Step();
        }
        host.Step(2);
    }

    public void Dispose()
    {
        // The events are static, so a handler left attached would keep this scene alive and record
        // the next test's events.
        MoneyController.OnGatePassed -= OnGatePassed;
        MoneyController.CoinsValueChanged -= OnCoinsValueChanged;
        var engine = host.Engine!;
        // The faults are copied before teardown, so the list holds those recorded up to here.
        // Throwing comes last, when the singletons are already cleared for the next test; the
        // message shows the first fault.
        var faults = engine.Faults.ToList();
        engine.DestroyEveryObject();
        GameManager.instance = null;
        MovementController.instance = null;
        UIController.instance = null;
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }
}
