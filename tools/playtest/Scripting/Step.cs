namespace Fandrel.Playtest.Scripts;

/// <summary>One line of a script: what it says and where it stands.</summary>
public abstract record Step
{
    /// <summary>The line number, from 1.</summary>
    public int Line { get; init; }

    /// <summary>The line as written, without its comment.</summary>
    public string Text { get; init; } = "";

    /// <summary>Whether the step belongs before <c>start</c>.</summary>
    public virtual bool BeforeStart => false;
}

/// <summary>The kind of a stored preference.</summary>
public enum PrefKind { Int, Float, Text }

/// <summary>What <c>print</c> prints.</summary>
public enum PrintKind { Texts, Controls, Prefs, Requests, Stats, PopUps }

/// <summary>Stores a preference before the game starts.</summary>
public sealed record PrefStep(PrefKind Kind, string Key, object Value) : Step { public override bool BeforeStart => true; }

/// <summary>Serves a remote value.</summary>
public sealed record RemoteStep(string Key, string Value) : Step { public override bool BeforeStart => true; }

/// <summary>Serves the shipped remote configuration.</summary>
public sealed record RemoteShippedStep : Step { public override bool BeforeStart => true; }

/// <summary>Sets a per-build setting.</summary>
public sealed record SettingStep(string Key, string Value) : Step { public override bool BeforeStart => true; }

/// <summary>Sets the local time at start.</summary>
public sealed record ClockStep(DateTime LocalTime) : Step { public override bool BeforeStart => true; }

/// <summary>Sets the random source's first seed.</summary>
public sealed record SeedStep(int Seed) : Step { public override bool BeforeStart => true; }

/// <summary>Launches the game from the loader scene.</summary>
public sealed record StartStep : Step;

/// <summary>Lets time pass.</summary>
public sealed record WaitStep(double Seconds) : Step;

/// <summary>Waits until a pressable control has the name or a visible text contains it.</summary>
public sealed record UntilStep(string Name) : Step;

/// <summary>Waits for the name as <see cref="UntilStep"/> does, then presses and releases there.</summary>
public sealed record TapStep(string Name) : Step;

/// <summary>Presses the pointer at a point given in fractions of the screen from its top left.</summary>
public sealed record PressStep(float X, float Y) : Step;

/// <summary>Moves the pointer to a point over some seconds.</summary>
public sealed record MoveStep(float X, float Y, double Seconds) : Step;

/// <summary>Releases the pointer.</summary>
public sealed record ReleaseStep : Step;

/// <summary>Types text into the focused field.</summary>
public sealed record TypeStep(string Value) : Step;

/// <summary>Drags towards the better or worse gate until the run ends.</summary>
public sealed record SteerStep(bool Best) : Step;

/// <summary>Wins a number of levels as a thrifty player, or as a newcomer who takes what the game offers.</summary>
public sealed record PlayStep(int Levels, bool Newcomer = false) : Step;

/// <summary>Taps, drags and leaves the window at random for some seconds, from a seed of its own.</summary>
public sealed record MonkeyStep(double Seconds, int Seed) : Step;

/// <summary>Gives or takes the window's focus.</summary>
public sealed record FocusStep(bool Focused) : Step;

/// <summary>Saves a picture of the screen.</summary>
public sealed record ShotStep(string File) : Step;

/// <summary>Prints one line of JSON to standard output.</summary>
public sealed record PrintStep(PrintKind What) : Step;

/// <summary>Closes the window as a player would.</summary>
public sealed record QuitStep : Step;

/// <summary>Lets finished frames' saves reach the disk, then ends the process at once.</summary>
public sealed record KillStep : Step;
