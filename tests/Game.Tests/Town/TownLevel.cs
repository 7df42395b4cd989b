using System.Numerics;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using Fandrel.Tests.Catalogue;

namespace Fandrel.Tests.Town;

/// <summary>
/// A headless idle level over the real catalogue: the run's crowd reaches the finish, the town's character walks in,
/// and the test steers it as a player would, by holding the joystick towards where it wants to go.
/// </summary>
public sealed class TownLevel : IDisposable
{
    public const float Finish = 10f;
    const float StickRadius = 130f, StickPull = 100f;
    static readonly Vector2 StickPlace = new(540, 600);
    const float Near = 0.15f;

    public TownLevel(int savedLevel = 3, Action? stored = null, params (string Key, string Value)[] remote)
    {
        Level = new CatalogueLevel(savedLevel, CatalogueLevel.Level(finish: Finish), [("ending_ab", "2"), ("new_sounds_active", "true"), .. remote]);
        var audio = new SceneObject("audio");
        Audio = audio.Add(new AudioManager
        {
            source = audio.Add<AudioSource>(),
            musicSource = audio.Add<AudioSource>(),
            clips = [.. Enumerable.Range(0, 36).Select(_ => new AudioClip("clip", [0f, 0f], 1, 44100))],
        });
        var area = Kit.Group("variableJoystick", 1080, 1920).At(Anchor.Centre);
        area.Add<Image>().Color = Color.Clear;
        Stick = area.Add(new Joystick { Radius = StickRadius, HideWhenReleased = false });
        Kit.ScreenCanvas("stickCanvas", 0, area);
        Run.Hub.variableJoystick = Stick;
        stored?.Invoke();
        Level.Build();
    }

    public CatalogueLevel Level { get; }
    public Fandrel.Tests.Run.RunScene Run => Level.Run;
    public AudioManager Audio { get; }
    public Joystick Stick { get; }
    public IdleAreaController Area => IdleAreaController.instance!;
    public IdlePlayerController Player => IdlePlayerController.instance!;
    public MoneyStacker Stack => Player.moneyStacker!;

    /// <summary>Where the character stands, in the town's own frame.</summary>
    public Vector3 At => Player.Transform.Position - Area.Transform.Position;

    /// <summary>The crowd of <paramref name="coins"/> runs over the finish and the character walks into the town.</summary>
    public void Arrive(params int[] coins)
    {
        Cross(coins);
        Assert.True(Run.host.RunUntil(() => Player.isMoving, 15), "the character never took over");
    }

    /// <summary>The crowd of <paramref name="coins"/> runs over the finish; the character's entry begins.</summary>
    public void Cross(params int[] coins)
    {
        Run.CrowdOf(coins);
        Run.RunTo(Finish + 0.5f);
    }

    /// <summary>Holds the stick towards <paramref name="place"/> (in the town's frame) until the character stands on it.</summary>
    public void WalkTo(Vector3 place, double maxSeconds = 20)
    {
        Run.host.Press(StickPlace);
        Run.host.Step();
        double left = maxSeconds;
        while (left > 0)
        {
            var to = place - At;
            to.Y = 0;
            if (to.Length() < Near) break;
            var pull = Vector2.Normalize(new Vector2(to.X, to.Z)) * StickPull;
            Run.host.Move(StickPlace + pull);
            Run.host.Step();
            left -= Engine.StepSeconds;
        }
        Run.host.Release(StickPlace);
        Run.host.Step(2);
        Assert.True((place - At) with { Y = 0 } is var miss && miss.Length() < 0.5f, $"the character stopped at {At}, short of {place}");
    }

    /// <summary>Holds the stick one way for <paramref name="seconds"/>.</summary>
    public void Hold(Vector2 direction, double seconds)
    {
        Run.host.Press(StickPlace);
        Run.host.Step();
        Run.host.Move(StickPlace + Vector2.Normalize(direction) * StickPull);
        Run.host.Run(seconds);
        Run.host.Release(StickPlace);
        Run.host.Step(2);
    }

    public void Dispose() => Level.Dispose();
}
