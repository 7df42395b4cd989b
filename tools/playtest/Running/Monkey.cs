using System.Globalization;

namespace Fandrel.Playtest.Running;

/// <summary>
/// Plays as a restless child would: taps controls and empty places, drags, holds, lets go of the window and comes
/// back, at random from its own seed. It fails when the wallet goes below zero, or on a screen that cannot be left:
/// no control could be pressed, or the same controls stayed on offer while none of its taps led anywhere else, for
/// <see cref="StuckSeconds"/>. The runner fails it on any exception.
/// </summary>
sealed class Monkey(IGame game, Action checkFaults, int seed)
{
    /// <summary>How long a screen may offer nothing to press before it counts as one that cannot be left, in seconds.</summary>
    public const double StuckSeconds = 180;

    /// <summary>The wallet's preference, in cents.</summary>
    const string WalletKey = "Money";

    /// <summary>Frames between looks at the controls and the wallet, which are dearer than a frame.</summary>
    const int LookFrames = 10;

    /// <summary>How many of its last moves a failure names, so that it can be followed by hand.</summary>
    const int MovesTold = 8;

    readonly Random random = new(seed);
    readonly Queue<string> moves = new();
    double lastPressable;
    string offered = "";
    double offeredSince;
    int frames;

    /// <summary>Plays for <paramref name="seconds"/> of game time.</summary>
    public void Play(double seconds)
    {
        var end = game.Seconds + seconds;
        lastPressable = offeredSince = game.Seconds;
        try
        {
            while (game.Seconds < end)
            {
                var roll = random.NextDouble();
                if (roll < 0.45) TapControl();
                else if (roll < 0.6) TapAnywhere();
                else if (roll < 0.88) Drag();
                else if (roll < 0.93) LeaveWindow();
                else Idle(0.5 + random.NextDouble() * 4);
            }
        }
        catch (StepFailed failure)
        {
            throw new StepFailed(failure.Message + "; the last moves: " + string.Join("; ", moves));
        }
    }

    void Told(string move)
    {
        if (moves.Count == MovesTold) moves.Dequeue();
        moves.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{game.Seconds:0.00} s {move}"));
    }

    void TapControl()
    {
        var controls = game.PressableControls();
        if (controls.Count == 0)
        {
            Idle(0.5);
            return;
        }
        var name = controls[random.Next(controls.Count)];
        if (game.Locate(name) is not { } at)
        {
            Idle(0.1);
            return;
        }
        Told("tap " + name);
        Tap(at.X, at.Y);
    }

    void TapAnywhere()
    {
        float x = random.NextSingle(), y = random.NextSingle();
        Told(string.Create(CultureInfo.InvariantCulture, $"tap at {x:0.00} {y:0.00}"));
        Tap(x, y);
    }

    void Tap(float x, float y)
    {
        game.Press(x, y);
        Frame();
        // Now and then a quick second tap, as an impatient finger gives.
        if (random.NextDouble() < 0.2)
        {
            game.Release();
            Frame();
            game.Press(x, y);
            Frame();
        }
        game.Release();
        Idle(random.NextDouble() * 0.8);
    }

    void Drag()
    {
        float x = random.NextSingle(), y = 0.3f + random.NextSingle() * 0.7f;
        Told(string.Create(CultureInfo.InvariantCulture, $"drag from {x:0.00} {y:0.00}"));
        game.Press(x, y);
        Frame();
        var moves = 1 + random.Next(4);
        for (int i = 0; i < moves; i++)
        {
            float toX = random.NextSingle(), toY = Math.Clamp(y + (random.NextSingle() - 0.5f) * 0.3f, 0, 1);
            var start = game.Seconds;
            var length = 0.2 + random.NextDouble() * 2;
            while (game.Seconds < start + length)
            {
                var t = (float)((game.Seconds - start) / length);
                game.MoveTo(x + (toX - x) * t, y + (toY - y) * t);
                Frame();
            }
            (x, y) = (toX, toY);
        }
        game.Release();
        Frame();
    }

    void LeaveWindow()
    {
        Told("focus off and on");
        game.Focus(false);
        Idle(0.2 + random.NextDouble() * 3);
        game.Focus(true);
        Frame();
    }

    void Idle(double seconds)
    {
        var until = game.Seconds + seconds;
        do Frame();
        while (game.Seconds < until);
    }

    void Frame()
    {
        game.Step();
        checkFaults();
        if (++frames % LookFrames != 0) return;
        var controls = game.PressableControls();
        if (controls.Count > 0) lastPressable = game.Seconds;
        else if (game.Seconds - lastPressable > StuckSeconds)
            throw new StepFailed(string.Create(CultureInfo.InvariantCulture, $"nothing could be pressed for {StuckSeconds} s"));
        var now = string.Join(", ", controls.Order(StringComparer.Ordinal));
        if (now != offered)
        {
            offered = now;
            offeredSince = game.Seconds;
        }
        else if (controls.Count > 0 && game.Seconds - offeredSince > StuckSeconds)
            throw new StepFailed(string.Create(CultureInfo.InvariantCulture, $"for {StuckSeconds} s only {now} could be pressed, and no tap led anywhere else"));
        CheckWallet();
    }

    void CheckWallet()
    {
        foreach (var (key, value) in game.Preferences())
            if (key == WalletKey && Convert.ToInt64(value, CultureInfo.InvariantCulture) < 0)
                throw new StepFailed(string.Create(CultureInfo.InvariantCulture, $"the wallet went below zero: {value}"));
    }
}
