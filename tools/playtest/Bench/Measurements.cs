using System.Diagnostics;
using System.Globalization;
using Fandrel.Desktop.Window;
using Fandrel.Playtest.Running;
using Fandrel.Playtest.Scripts;
using Silk.NET.OpenGL;

namespace Fandrel.Playtest.Bench;

/// <summary>
/// The benchmark's measurements, each made in a process of its own so that its memory, its first frame and the
/// game's process-wide state owe nothing to another. Each returns its figures by name.
/// </summary>
static class Measurements
{
    /// <summary>The window the drawn figures are measured in, in screen points.</summary>
    public static readonly (int Width, int Height) WindowSize = (540, 960);

    /// <summary>The level slot compared across rounds: the 200th level won against the same slot of the second round of 21.</summary>
    public const int LateLevel = 200, SecondRoundLevel = LateLevel % 21 + 21;

    /// <summary>The saved level the runs start from: the player's fourth, a level with gates, pickups and the tower.</summary>
    const int RunLevel = 3;
    /// <summary>Enough bought starting coins to fill the crowd to its cap.</summary>
    const int FullCrowdStartingCoins = 100;
    /// <summary>How long a run settles after tap-to-start, then how long it is steered while measured, in seconds.</summary>
    const double SettleSeconds = 1, SteeredSeconds = 10;
    /// <summary>How long a run to the town takes at most, and how long the town is walked through while measured.</summary>
    const double TownRunSeconds = 30, TownSeconds = 10;
    /// <summary>Seconds of holding before the plinko board holds all its coins, then seconds measured.</summary>
    const double PlinkoFillSeconds = 4, PlinkoSeconds = 6;
    /// <summary>Seconds on the home screen before live objects are counted.</summary>
    const double HomeSeconds = 2;
    const string TapToStart = "tapToStartButton", PlinkoHint = "HOLD", LevelKey = "Level";
    const string EndingKey = "ending_ab", PlinkoEnding = "0", TownEnding = "2";
    /// <summary>The shipped values alternate the tower and the town from an early level: a chosen ending is served alone.</summary>
    const string AlternatingEndingsKey = "highscore_idle_together_isactive";

    public static readonly IReadOnlyDictionary<string, Func<Dictionary<string, object>>> All = new Dictionary<string, Func<Dictionary<string, object>>>(StringComparer.Ordinal)
    {
        ["bare"] = BareWindow,
        ["window"] = DrawnRun,
        ["run"] = SteppedRun,
        ["town"] = Town,
        ["plinko"] = Plinko,
        ["rounds"] = Rounds,
    };

    /// <summary>A window with nothing in it: how long it takes from the process's start to its first frame, and the memory it needs.</summary>
    static Dictionary<string, object> BareWindow()
    {
        using var window = GameWindow.Open(new WindowOptions { Title = "Fandrel bench", Size = WindowSize, VSync = false });
        window.Gl.ClearColor(0, 0, 0, 1);
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Present();
        window.Gl.Finish();
        return new(StringComparer.Ordinal)
        {
            ["openMs"] = SinceProcessStart(),
            ["peakBytes"] = PeakBytes(),
            ["renderer"] = window.RendererName,
        };
    }

    /// <summary>The game in its window: its first frame, then a steered run with a full crowd, drawn.</summary>
    static Dictionary<string, object> DrawnRun()
    {
        using var play = new Play(Run(window: true));
        double firstFrame = SinceProcessStart();
        play.StartRun();
        var figures = play.Steer(SteeredSeconds);
        figures["firstFrameMs"] = firstFrame;
        figures["peakBytes"] = PeakBytes();
        return figures;
    }

    /// <summary>
    /// The game step of a steered run with a full crowd, after a level played to warm up. The level is played at
    /// the game's own pace, so that the run is measured with the code the runtime has optimised by then, as a
    /// player's game runs it; the run's steps then follow one another as fast as the machine allows.
    /// </summary>
    static Dictionary<string, object> SteppedRun()
    {
        using var play = new Play(Run(window: false));
        play.Game.RealPace = true;
        play.Player.Play(1);
        play.Game.RealPace = false;
        play.StartRun();
        return play.Steer(SteeredSeconds);
    }

    /// <summary>The game step in the idle town, walked through with the joystick after a run there.</summary>
    static Dictionary<string, object> Town()
    {
        using var play = new Play(Run(window: false, ending: TownEnding));
        var game = play.Game;
        play.StartRun();
        var arrival = game.Seconds + TownRunSeconds;
        play.SteerUntil(() => game.Seconds >= arrival || play.Player.RunEnded());
        play.Wait(SettleSeconds);
        game.TakeStats();
        // A finger held on the joystick, walking a slow circle.
        game.Press(0.5f, 0.75f);
        var start = game.Seconds;
        while (game.Seconds < start + TownSeconds)
        {
            double turn = (game.Seconds - start) * 1.3;
            game.MoveTo(0.5f + 0.15f * (float)Math.Cos(turn), 0.75f + 0.08f * (float)Math.Sin(turn));
            play.Step();
        }
        return play.Figures();
    }

    /// <summary>
    /// The game step while the plinko board holds its 70 coins. From the press that drops them on, the game runs at
    /// its own pace, as a player's does: the coins reach the pins and the slots only as the measurement starts, so
    /// the code that simulates them is measured as the runtime has optimised it by then in a player's game, not as
    /// first quickly compiled.
    /// </summary>
    static Dictionary<string, object> Plinko()
    {
        using var play = new Play(Run(window: false, ending: PlinkoEnding));
        var game = play.Game;
        play.StartRun();
        bool onBoard() => game.VisibleTexts().Any(t => t.Contains(PlinkoHint, StringComparison.OrdinalIgnoreCase));
        play.SteerUntil(() => onBoard() || play.Player.RunEnded());
        if (!onBoard()) throw new StepFailed("the run did not end on the plinko board");
        game.RealPace = true;
        game.Press(0.5f, 0.5f);
        play.Wait(PlinkoFillSeconds);
        game.TakeStats();
        play.Wait(PlinkoSeconds);
        return play.Figures();
    }

    /// <summary>Live objects and the managed heap on the home screen of the same level slot, in the second round and after 200 levels.</summary>
    static Dictionary<string, object> Rounds()
    {
        using var play = new Play(new LaunchPlan { DataFolder = Folder, RemoteShipped = true });
        var figures = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var level in (ReadOnlySpan<int>)[SecondRoundLevel, LateLevel])
        {
            while (play.SavedLevel() < level)
            {
                play.Player.Play(1);
                // The figures of every frame would pile up in the heap being measured: they are let go level by level.
                play.Game.TakeStats();
            }
            play.ToHomeScreen();
            play.Wait(HomeSeconds);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            figures[$"liveObjects{level}"] = play.Game.TakeStats()["liveObjects"];
            figures[$"heapBytes{level}"] = GC.GetTotalMemory(forceFullCollection: true);
        }
        return figures;
    }

    /// <summary>Level 4 with a full crowd and the shipped remote values, ending in <paramref name="ending"/> when one is given.</summary>
    static LaunchPlan Run(bool window, string? ending = null)
    {
        var plan = new LaunchPlan { DataFolder = Folder, Window = window, WindowSize = WindowSize, VSync = false, RemoteShipped = true };
        plan.Prefs.Add(new PrefStep(PrefKind.Int, LevelKey, RunLevel));
        plan.Prefs.Add(new PrefStep(PrefKind.Int, "StartingCoinLevel", FullCrowdStartingCoins));
        if (ending is not null)
        {
            plan.Remote[EndingKey] = ending;
            plan.Remote[AlternatingEndingsKey] = "false";
        }
        return plan;
    }

    /// <summary>The one game a measurement plays keeps its data here.</summary>
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "fandrel-bench-" + Guid.NewGuid().ToString("N"));

    public static void DeleteDataFolder()
    {
        try
        {
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return Math.Round((TimeProvider.System.GetLocalNow().DateTime - self.StartTime).TotalMilliseconds, 1);
    }

    static long PeakBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    /// <summary>A started game with a thrifty player at hand, quit when disposed.</summary>
    sealed class Play : IDisposable
    {
        public IGame Game { get; }
        public ThriftyPlayer Player { get; }

        public Play(LaunchPlan plan)
        {
            Game = Sessions.Open(plan);
            Game.Start();
            Player = new ThriftyPlayer(Game, CheckFaults, name => Touch.Tap(Game, name, CheckFaults));
        }

        public void Step()
        {
            Game.Step();
            CheckFaults();
        }

        public void Wait(double seconds) => Touch.Wait(Game, seconds, CheckFaults);

        /// <summary>Goes to the home screen, turning down what is offered on the way.</summary>
        public void ToHomeScreen()
        {
            var limit = Game.Seconds + Touch.UntilLimitSeconds;
            while (!Game.PressableControls().Contains(TapToStart, StringComparer.Ordinal))
            {
                if (Game.Seconds >= limit) throw new StepFailed("the home screen did not come up");
                if (!Player.DeclineOffer()) Wait(0.1);
            }
        }

        public void StartRun()
        {
            ToHomeScreen();
            Touch.Tap(Game, TapToStart, CheckFaults);
        }

        public void SteerUntil(Func<bool> done) => new Steering(Game, CheckFaults, done, Player.DeclineOffer).Run(best: true);

        /// <summary>Steers the run well for <paramref name="seconds"/> after it has settled, and returns the figures of those frames.</summary>
        public Dictionary<string, object> Steer(double seconds)
        {
            var settled = Game.Seconds + SettleSeconds;
            SteerUntil(() => Game.Seconds >= settled);
            Game.TakeStats();
            var end = Game.Seconds + seconds;
            SteerUntil(() => Game.Seconds >= end || Player.RunEnded());
            if (Game.Seconds < end) throw new StepFailed("the run ended before it was measured");
            return Figures();
        }

        /// <summary>The figures of the frames since the last look at them.</summary>
        public Dictionary<string, object> Figures() => new(Game.TakeStats(), StringComparer.Ordinal);

        public int SavedLevel() =>
            Game.Preferences().FirstOrDefault(p => p.Key == LevelKey).Value is { } v ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : 0;

        void CheckFaults()
        {
            if (Game.Faults.Count > 0) throw new StepFailed("the game met an exception: " + Game.Faults[0]);
        }

        public void Dispose()
        {
            Game.Quit();
            Game.Dispose();
        }
    }
}
