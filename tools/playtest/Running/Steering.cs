using System.Globalization;

namespace Fandrel.Playtest.Running;

/// <summary>
/// Steers a run as a player would, from what is on screen: the crowd's total riding above the crowd and the gates'
/// labels ahead. It holds a finger down and drags the crowd behind the gate it wants, the better or the worse of
/// the nearest row in reach (going round a lone gate counts as keeping the total); on a stretch without a gate in
/// reach it weaves across the road, or on a retry keeps to one side, which finds coins and floor buttons. A world point stays on the line through the
/// vanishing point as the crowd nears it, so the gate's track on screen shows where the crowd must be. Given a
/// <paramref name="lure"/>, the sign of something a player wants to run into, it heads for that sign when it comes
/// into reach before the next row of gates.
/// </summary>
sealed class Steering(IGame game, Action checkFaults, Func<bool> runEnded, Func<bool> declineOffer, int attempt = 0, string? lure = null)
{
    /// <summary>How long a run may last before steering gives up, in seconds.</summary>
    public const double LimitSeconds = 300;

    const float GrabX = 0.5f, GrabY = 0.78f;
    const float EdgeMargin = 0.06f;
    /// <summary>Screen fractions of drag a frame for each fraction of the crowd's miss, and the most a frame.</summary>
    const float Gain = 0.35f, MaxDragPerFrame = 0.012f;
    /// <summary>Closer than this above the crowd, a gate's track is too short to read and the last aim holds.</summary>
    const float CloseGate = 0.12f;
    const float OutsideGate = 0.36f;
    const double WeaveSeconds = 1.1;
    const int LookEveryFrames = 12;
    /// <summary>The crowd is aimed every few frames, each time dragging that many frames' worth.</summary>
    const int AimEveryFrames = 3;
    /// <summary>A row of gates is in reach once its labels sit this far down towards the crowd's total, as a share of the total's height on the screen.</summary>
    const float ReachShare = 0.55f;
    const double TrackSeconds = 0.6;
    const float SettledMiss = 0.004f;

    readonly Dictionary<string, Queue<(double Seconds, float X, float Y)>> tracks = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> aims = new(StringComparer.Ordinal);
    float pointerX = GrabX;
    bool pressed;

    /// <summary>Steers towards the better (<paramref name="best"/>) or the worse gate until the run ends.</summary>
    public void Run(bool best)
    {
        var limit = game.Seconds + LimitSeconds;
        try
        {
            for (int frame = 0; ; frame++)
            {
                // Screens change over several frames: looking for an end or an offer now and then is enough.
                if (frame % LookEveryFrames == 0)
                {
                    if (runEnded()) break;
                    if (declineOffer())
                    {
                        pressed = false;
                        continue;
                    }
                }
                if (game.Seconds >= limit)
                    throw new StepFailed(string.Create(CultureInfo.InvariantCulture, $"the run did not end within {LimitSeconds} s of steering"));
                if (frame % AimEveryFrames == 0) Drag(Aim(best));
                game.Step();
                checkFaults();
            }
        }
        finally
        {
            if (pressed)
            {
                game.Release();
                game.Step();
                pressed = false;
            }
        }
    }

    /// <summary>Where on the screen the crowd should be and where it is, or null when the crowd is not in sight.</summary>
    (float Goal, float Crowd)? Aim(bool best)
    {
        var texts = game.PlacedTexts();
        ScreenText? crowd = null;
        long total = 0;
        foreach (var t in texts)
            if (GateLabel.Total(t.Text) is { } cents && (crowd is null || t.Bottom > crowd.Value.Bottom))
            {
                crowd = t;
                total = cents;
            }
        if (crowd is not { } c) return null;

        var ahead = new List<(ScreenText Text, long After)>();
        foreach (var t in texts)
            // Gains and losses floating up from the total are no gates, however they read.
            if (t.Bottom < c.Bottom && (t.Panel is null || t.Panel != c.Panel) && GateLabel.Apply(t.Text, total) is { } after)
                ahead.Add((t, after));
        var signs = lure is null ? [] : texts.Where(t => t.Text == lure && t.Bottom < c.Bottom).ToList();
        Track(ahead.Select(a => a.Text).Concat(signs));
        float nearest = ahead.Count == 0 ? 0 : ahead.Max(a => a.Text.Bottom);
        if (signs.Count > 0 && signs.MaxBy(t => t.Bottom) is var sign && sign.Bottom >= c.Bottom * ReachShare && sign.Bottom >= nearest)
            return (Behind(sign, c), c.CentreX);
        if (nearest < c.Bottom * ReachShare) return (FreeRoad(), c.CentreX);

        var front = ahead.First(a => a.Text.Bottom == nearest).Text;
        var row = ahead.Where(a => nearest - a.Text.Bottom < front.Height / 2).ToList();
        var options = row.Select(a => (X: Behind(a.Text, c), a.After)).ToList();
        if (row.Count == 1)
        {
            // A lone gate may leave room beside it: going round it keeps the total.
            float side = row[0].Text.CentreX < 0.5f ? 0.5f + OutsideGate : 0.5f - OutsideGate;
            options.Add((side, total));
        }
        var pick = best ? options.MaxBy(o => o.After) : options.MinBy(o => o.After);
        return (pick.X, c.CentreX);
    }

    /// <summary>The screen x at the crowd's height of the line a gate's label travels along as the crowd nears it.</summary>
    float Behind(ScreenText gate, ScreenText crowd)
    {
        if (crowd.Y - gate.Bottom < CloseGate && aims.TryGetValue(Key(gate), out var held)) return held;
        float aim = Extrapolate(gate, crowd);
        aims[Key(gate)] = aim;
        return aim;
    }

    float Extrapolate(ScreenText gate, ScreenText crowd)
    {
        if (tracks.TryGetValue(Key(gate), out var seen) && seen.Count > 0)
        {
            var first = seen.Peek();
            float dy = gate.Bottom - first.Y;
            if (dy > 0.01f)
                return gate.CentreX + (gate.CentreX - first.X) / dy * (crowd.Bottom - gate.Bottom);
        }
        // Without a track yet, the side of the road the gate stands on is enough to start towards it.
        return gate.CentreX < 0.5f - 0.01f ? 0.5f - OutsideGate / 2 : gate.CentreX > 0.5f + 0.01f ? 0.5f + OutsideGate / 2 : 0.5f;
    }

    void Track(IEnumerable<ScreenText> gates)
    {
        var now = game.Seconds;
        var live = new HashSet<string>(StringComparer.Ordinal);
        foreach (var g in gates)
        {
            var key = Key(g);
            live.Add(key);
            if (!tracks.TryGetValue(key, out var seen)) tracks[key] = seen = new();
            seen.Enqueue((now, g.CentreX, g.Bottom));
            while (seen.Count > 1 && now - seen.Peek().Seconds > TrackSeconds) seen.Dequeue();
        }
        foreach (var key in tracks.Keys.Where(k => !live.Contains(k)).ToList())
        {
            tracks.Remove(key);
            aims.Remove(key);
        }
    }

    // Labels repeat along a level; the side of the road keeps two alike apart.
    static string Key(ScreenText t) => t.Text + (t.CentreX < 0.5f ? "<" : ">");

    /// <summary>
    /// Where to go on a stretch without a gate in reach: weaving across on a first try, one side or the other on
    /// later tries, so a button on the road that a lost try missed is found on the next.
    /// </summary>
    float FreeRoad() => (attempt % 3) switch
    {
        1 => 0.5f - OutsideGate,
        2 => 0.5f + OutsideGate,
        _ => (int)(game.Seconds / WeaveSeconds) % 2 == 0 ? 0.5f - OutsideGate : 0.5f + OutsideGate,
    };

    void Drag((float Goal, float Crowd)? aim)
    {
        if (!pressed)
        {
            // A finger put down on a screen that has just come up would press its button.
            if (runEnded()) return;
            pointerX = GrabX;
            game.Press(pointerX, GrabY);
            pressed = true;
            return;
        }
        if (aim is not { } a) return;
        float miss = a.Goal - a.Crowd;
        if (MathF.Abs(miss) < SettledMiss) return;
        pointerX += Math.Clamp(miss * Gain * AimEveryFrames, -MaxDragPerFrame * AimEveryFrames, MaxDragPerFrame * AimEveryFrames);
        if (pointerX < EdgeMargin || pointerX > 1 - EdgeMargin)
        {
            // The finger has reached the screen's edge: lift it and put it down in the middle again.
            game.Release();
            game.Step();
            pressed = false;
            return;
        }
        game.MoveTo(pointerX, GrabY);
    }
}
