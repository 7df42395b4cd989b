using Dovetta.Pellora;
using Fandrel.Content.Screens.Reward;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using Fandrel.Tests.Core;
using Fandrel.Tests.Run;

namespace Fandrel.Tests.Ui;

/// <summary>
/// A headless run at its end: the crowd holding <c>total</c> cents, the saved level already advanced, the wallet
/// at 0 and the reward screen of the content on a screen canvas, opened as the level-completed hand-off opens it.
/// </summary>
public sealed class RewardScene : IDisposable
{
    readonly RunScene run;

    public RewardScene(int total, int savedLevel = 1, int rank = 15467, Language language = Language.en, params (string Key, string Value)[] remote)
    {
        run = new RunScene(level: savedLevel, remote: remote);
        ShippedSheet.Use(language);
        GameManager.Money = 0;
        GameManager.Rank = rank;
        new SceneObject("ads").Add<AdsManager>();
        var canvas = Kit.ScreenCanvas("canvas", 10);
        Screen = RewardScreen.Build(canvas.Transform);
        run.Hub.levelCompletedScreen = Screen;
        run.Crowd.currentTotal = total;
        host.Step();
    }

    public HeadlessHost host => run.host;
    public LevelEndScreen Screen { get; }
    public UIController Hub => run.Hub;
    public AnimatedMultiplier Bar => Screen.animatedMultiplier!;

    public void Open()
    {
        Screen.Owner.Show();
        Screen.Show();
        host.Step();
    }

    /// <summary>Taps the control named <paramref name="name"/> through the pointer; false when a player could not press it now.</summary>
    public bool Tap(string name) => host.TapNamed(name);

    /// <summary>Runs until the player can press <paramref name="name"/>.</summary>
    public bool WaitFor(string name, double seconds = 5) => host.RunUntil(() => UISystem.Current.FindPressable(name) is not null, seconds);

    /// <summary>Runs until the bar's arrow is in a sector worth <paramref name="multi"/>.</summary>
    public bool WaitForMultiplier(int multi) => host.RunUntil(() => Bar.active && Bar.multi == multi, 5);

    public void Dispose()
    {
        RemoteConfig.GetInstance().variables.Clear();
        run.Dispose();
    }
}
