using System.Globalization;

namespace Fandrel.Playtest.Running;

/// <summary>A player's plain moves: letting time pass, waiting for something to show, tapping it.</summary>
static class Touch
{
    /// <summary>How long <see cref="WaitFor"/> and <see cref="Tap"/> wait for a name, in seconds.</summary>
    public const double UntilLimitSeconds = 120;

    /// <summary>Lets <paramref name="seconds"/> pass on the game's clock.</summary>
    public static void Wait(IGame game, double seconds, Action checkFaults)
    {
        var until = game.Seconds + seconds;
        while (game.Seconds < until)
        {
            game.Step();
            checkFaults();
        }
    }

    /// <summary>Where <paramref name="name"/> can be touched, once a pressable control has that name or a visible text contains it.</summary>
    public static (float X, float Y) WaitFor(IGame game, string name, Action checkFaults)
    {
        var limit = game.Seconds + UntilLimitSeconds;
        while (true)
        {
            if (game.Locate(name) is { } at) return at;
            if (game.Seconds >= limit)
                throw new StepFailed(string.Create(CultureInfo.InvariantCulture, $"no pressable control is named {name} and no visible text contains it after {UntilLimitSeconds} s"));
            game.Step();
            checkFaults();
        }
    }

    /// <summary>Waits for <paramref name="name"/>, then presses and releases there; returns where.</summary>
    public static (float X, float Y) Tap(IGame game, string name, Action checkFaults)
    {
        var (x, y) = WaitFor(game, name, checkFaults);
        game.Press(x, y);
        game.Step();
        game.Release();
        game.Step();
        return (x, y);
    }
}
