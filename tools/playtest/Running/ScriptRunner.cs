/*
 * Runs a parsed script step by step against one game and turns the result into a RunOutcome. Steps
 * before the start step only fill in the LaunchPlan; the start step hands that plan to the launch
 * delegate, and later steps act on the game it returned. The fault check runs after each completed
 * step and is also handed as a callback to the longer-running helpers, so a fault can stop them
 * midway. A StepFailed thrown anywhere below Run ends the script and is reported with the step
 * that was current.
 */
using Fandrel.Playtest.Scripts;
using Newtonsoft.Json;

namespace Fandrel.Playtest.Running;

/// <summary>How a script run ended.</summary>
public enum RunOutcome
{
    /// <summary>Every step held and the game quit.</summary>
    Passed,
    /// <summary>A step did not hold, or the game met an exception.</summary>
    Failed,
    /// <summary>A <c>kill</c> step asks for the process to end now, with status 0 and no callback.</summary>
    Killed,
}

/// <summary>
/// Plays a script against the game. Standard output carries only what <c>print</c> prints; a failure goes to
/// <paramref name="errors"/> with the step, the reason and what was on screen.
/// </summary>
public sealed class ScriptRunner(Func<LaunchPlan, IGame> launch, TextWriter output, TextWriter errors)
{
    /// <summary>
    /// Null until a start step has launched the game, and again after a quit step has disposed of
    /// it.
    /// </summary>
    IGame? game;
    (float X, float Y) pointer = (0.5f, 0.5f);

    /// <summary>Runs <paramref name="steps"/>; <paramref name="plan"/> gathers the steps before <c>start</c>.</summary>
    public RunOutcome Run(IReadOnlyList<Step> steps, LaunchPlan plan)
    {
        Step? current = null;
        // Looks through the whole script up front, because the plan is handed over at the start
        // step, before a later print step is reached. The |= keeps a true the caller has already
        // set.
        plan.RecordRequests |= steps.Any(step => step is PrintStep { What: PrintKind.Requests });
        try
        {
            foreach (var step in steps)
            {
                current = step;
                if (Perform(step, plan) is { } ended) return ended;
                CheckFaults();
            }
            // With no current step, a fault met while quitting below is reported as "at the end"
            // rather than blamed on the last step.
            current = null;
            if (game is not null)
            {
                game.Quit();
                CheckFaults();
            }
            return RunOutcome.Passed;
        }
        catch (StepFailed failure)
        {
            Report(current, failure.Message);
            return RunOutcome.Failed;
        }
        finally
        {
            // Runs on every way out, including a failure or a kill; after a quit step the field is
            // null, so the game is not disposed of twice.
            game?.Dispose();
        }
    }

    /// <summary>
    /// Returns null to carry on with the next step, or an outcome that ends the script at once,
    /// leaving the remaining steps unplayed.
    /// </summary>
    RunOutcome? Perform(Step step, LaunchPlan plan)
    {
        switch (step)
        {
            case PrefStep pref: plan.Prefs.Add(pref); break;
            case RemoteStep remote: plan.Remote[remote.Key] = remote.Value; break;
            case RemoteShippedStep: plan.RemoteShipped = true; break;
            case SettingStep setting: plan.Settings[setting.Key] = setting.Value; break;
            case ClockStep clock: plan.LocalTime = clock.LocalTime; break;
            case SeedStep seed: plan.Seed = seed.Seed; break;
            case StartStep:
                // If launch throws, the field stays null, so the report gives the reason without
                // trying to read a screen.
                game = launch(plan);
                game.Start();
                break;
            case WaitStep wait: Touch.Wait(Game, wait.Seconds, CheckFaults); break;
            case UntilStep until: Touch.WaitFor(Game, until.Name, CheckFaults); break;
            case TapStep tap: Tap(tap.Name); break;
            case PressStep press:
                pointer = (press.X, press.Y);
                Game.Press(press.X, press.Y);
                Game.Step();
                break;
            case MoveStep move: Move(move); break;
            case ReleaseStep:
                Game.Release();
                Game.Step();
                break;
            case TypeStep type:
                Game.Type(type.Value);
                Game.Step();
                break;
            case FocusStep focus:
                Game.Focus(focus.Focused);
                Game.Step();
                break;
            case ShotStep shot: Game.Shot(shot.File); break;
            case PrintStep print: Print(print.What); break;
            case SteerStep steer:
                var player = Player();
                new Steering(Game, CheckFaults, player.RunEnded, player.DeclineOffer).Run(steer.Best);
                break;
            case PlayStep play: Player(play.Newcomer).Play(play.Levels); break;
            case MonkeyStep monkey: new Monkey(Game, CheckFaults, monkey.Seed).Play(monkey.Seconds); break;
            case QuitStep:
                Game.Quit();
                CheckFaults();
                Game.Dispose();
                // Cleared only after the fault check, so a fault met while quitting can still be
                // reported with what is on screen.
                game = null;
                return RunOutcome.Passed;
            case KillStep:
                Game.FlushSaves();
                output.Flush();
                return RunOutcome.Killed;
            default:
                throw new StepFailed($"{step.GetType().Name} cannot be played");
        }
        return null;
    }

    IGame Game => game ?? throw new StepFailed("the game has not started");

    ThriftyPlayer Player(bool newcomer = false) => new(Game, CheckFaults, Tap, newcomer);

    /// <summary>
    /// Remembers where the tap landed, so a following move step starts from there.
    /// </summary>
    void Tap(string name) => pointer = Touch.Tap(Game, name, CheckFaults);



    /// <summary>
    /// Glides in a straight line from the last known pointer place. From x 0.5 to 0.9 over 2 s, the
    /// pointer is at 0.7 after 1 s. With zero seconds the loop is skipped, so nothing is divided by
    /// zero and the pointer jumps to the target.
    /// </summary>
    void Move(MoveStep move)
    {
        var start = Game.Seconds;
        var end = start + move.Seconds;
        var (fromX, fromY) = pointer;
        while (Game.Seconds < end)
        {
            var t = (float)Math.Clamp((Game.Seconds - start) / move.Seconds, 0, 1);
            Game.MoveTo(fromX + (move.X - fromX) * t, fromY + (move.Y - fromY) * t);
            Game.Step();
            CheckFaults();
        }
        // The loop's last position falls short of the target, since it is worked out before the
        // time is up; this lands on it exactly.
        Game.MoveTo(move.X, move.Y);
        Game.Step();
        pointer = (move.X, move.Y);
    }

    void Print(PrintKind what)
    {
        object value = what switch
        {
            PrintKind.Texts => Game.VisibleTexts(),
            PrintKind.Controls => Game.PressableControls(),
            PrintKind.Prefs => Game.Preferences().ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal),
            PrintKind.Stats => Game.TakeStats(),
            PrintKind.PopUps => seenPopUps.Select(p => new Dictionary<string, object> { ["name"] = p.Name, ["level"] = p.Level }).ToList(),
            _ => Game.Requests(),
        };
        // Unindented JSON keeps each print on one line of output.
        output.WriteLine(JsonConvert.SerializeObject(value, Formatting.None));
        output.Flush();
    }

    /// <summary>
    /// Fails on an exception the game met and on two pop-ups up at once; notes each pop-up the first time it is up,
    /// with the saved level then.
    /// </summary>
    void CheckFaults()
    {
        // Run also calls this after steps that come before the start, when there is nothing to
        // check.
        if (game is null) return;
        if (game.Faults.Count > 0)
            throw new StepFailed("the game met an exception: " + game.Faults[0]);
        var up = game.OpenPopUps();
        if (up.Count > 1) throw new StepFailed("two pop-ups are up at once: " + string.Join(" under ", up));
        // Pop-ups are told apart by name, so one that comes up again keeps its first level. The
        // level is 0 when no such preference is saved.
        if (up.Count == 1 && !seenPopUps.Exists(p => p.Name == up[0]))
            seenPopUps.Add((up[0], game.Preferences().FirstOrDefault(p => p.Key == "Level").Value ?? 0));
    }

    /// <summary>Every pop-up that was up, in the order first seen, with the saved level then.</summary>
    readonly List<(string Name, object Level)> seenPopUps = [];

    void Report(Step? step, string reason)
    {
        errors.WriteLine(step is null ? $"playtest: at the end: {reason}" : $"playtest: line {step.Line}: {step.Text}: {reason}");
        if (game is null) return;
        try
        {
            errors.WriteLine("on screen: texts " + JsonConvert.SerializeObject(game.VisibleTexts()));
            errors.WriteLine("on screen: controls " + JsonConvert.SerializeObject(game.PressableControls()));
        }
        catch (Exception e)
        {
            // A game that has failed may not be readable either; catching this keeps the first
            // reason and lets Run still return Failed.
            errors.WriteLine("on screen: cannot be read (" + e.Message + ")");
        }
    }
}
