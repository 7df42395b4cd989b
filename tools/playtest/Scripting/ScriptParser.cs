/*
 * Turns script text into typed steps in one pass, so a mistake on the last line stops the script
 * before any step is returned. Parse takes the lines in order: Split cuts a line into words, Read
 * builds the step those words name, and Parse stamps it with its line number and text, then checks
 * its place around start, quit and kill. Each failure is a ScriptError carrying the line number
 * and the comment-free text. Nothing is kept between calls; the state lives in locals.
 */
using System.Globalization;
using System.Text;

namespace Fandrel.Playtest.Scripts;

/// <summary>
/// Reads a script: one step a line, words split at blanks, double quotes group words, <c>#</c> starts a comment
/// outside quotes. Every line is checked before anything runs.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Matched exactly, so months, days, hours and minutes need two digits: 2026-03-07T20:30 passes
    /// and 2026-3-7T20:30 does not.
    /// </summary>
    const string ClockFormat = "yyyy-MM-dd'T'HH:mm";
    const string ClockFormatSeconds = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>The steps of <paramref name="script"/>; throws <see cref="ScriptError"/> at the first line that is wrong.</summary>
    public static List<Step> Parse(string script)
    {
        var steps = new List<Step>();
        var started = false;
        var ended = false;
        var lines = script.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var number = i + 1;
            // Blank and comment-only lines give no words and are skipped, yet still count in the
            // numbering, so errors match what an editor shows.
            var words = Split(lines[i], number, out var text);
            if (words.Count == 0) continue;
            // Read leaves Line and Text at their defaults; the copy made here fills them in and
            // keeps the step's own record type.
            var step = Read(words, number, text) with { Line = number, Text = text };
            // The order checks come after Read, so a misspelt step after quit is reported as
            // unknown rather than as coming too late.
            if (ended) throw new ScriptError(number, text, "the game has already ended");
            if (step.BeforeStart && started) throw new ScriptError(number, text, $"{words[0]} belongs before start");
            if (!step.BeforeStart && step is not StartStep && !started) throw new ScriptError(number, text, $"{words[0]} comes after start");
            if (step is StartStep && started) throw new ScriptError(number, text, "the game is already started");
            // The flags change only after the checks, otherwise the first start would be refused
            // as a second one.
            started |= step is StartStep;
            ended |= step is QuitStep or KillStep;
            steps.Add(step);
        }
        return steps;
    }

    /// <summary>The words of one line; <paramref name="text"/> is the line without its comment, trimmed.</summary>
    public static List<string> Split(string line, int number, out string text)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        // Kept apart from the word's length so that a pair of quotes with nothing between them
        // still counts as an empty word.
        var inWord = false;
        var end = line.Length;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted)
            {
                // Closing a quote does not end the word: a"b c"d is the single word ab cd. There
                // is no escape, so a word cannot contain a double quote.
                if (c == '"') quoted = false;
                else word.Append(c);
            }
            else if (c == '"')
            {
                quoted = true;
                inWord = true;
            }
            else if (c == '#')
            {
                // A # ends the line even in the middle of a word: ab#c leaves ab, which is added
                // after the loop.
                end = i;
                break;
            }
            else if (char.IsWhiteSpace(c))
            {
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        // Set before the quote check because the error quotes it.
        text = line[..end].Trim();
        if (quoted) throw new ScriptError(number, text, "a double quote is not closed");
        if (inWord) words.Add(word.ToString());
        return words;
    }

    /// <summary>
    /// Needs at least one word, which Parse ensures by skipping empty lines. The local functions
    /// share the words, line and text, so each failure names its place.
    /// </summary>
    static Step Read(List<string> w, int line, string text)
    {
        // The wanted count includes the step's name: pref needs 4, so "pref int lives" reports
        // that pref takes 3 words, not 2.
        void Count(int wanted)
        {
            if (w.Count != wanted)
                throw new ScriptError(line, text, $"{w[0]} takes {wanted - 1} {(wanted == 2 ? "word" : "words")}, not {w.Count - 1}");
        }
        // Returns the error instead of throwing it, so callers can write throw Bad(...) inside an
        // expression.
        ScriptError Bad(string reason) => new(line, text, reason);

        switch (w[0])
        {
            case "pref":
                Count(4);
                return w[1] switch
                {
                    "int" => new PrefStep(PrefKind.Int, w[2], Int(w[3], "an integer")),
                    "float" => new PrefStep(PrefKind.Float, w[2], Float(w[3])),
                    "text" => new PrefStep(PrefKind.Text, w[2], w[3]),
                    _ => throw Bad($"a preference is int, float or text, not {w[1]}"),
                };
            // Must stand before the general case, whose Count(3) would reject these two words.
            // With a third word, shipped is an ordinary key.
            case "remote" when w.Count == 2 && w[1] == "shipped":
                return new RemoteShippedStep();
            case "remote":
                Count(3);
                return new RemoteStep(w[1], w[2]);
            case "setting":
                Count(3);
                return new SettingStep(w[1], w[2]);
            case "clock":
                Count(2);
                return DateTime.TryParseExact(w[1], [ClockFormat, ClockFormatSeconds], CultureInfo.InvariantCulture, DateTimeStyles.None, out var local)
                    ? new ClockStep(DateTime.SpecifyKind(local, DateTimeKind.Unspecified))
                    : throw Bad($"a clock reads like 2026-03-07T20:30, not {w[1]}");
            case "seed":
                Count(2);
                return new SeedStep(Int(w[1], "an integer"));
            case "start":
                Count(1);
                return new StartStep();
            case "wait":
                Count(2);
                return new WaitStep(Seconds(w[1]));
            case "until":
                Count(2);
                return new UntilStep(w[1]);
            case "tap":
                Count(2);
                return new TapStep(w[1]);
            case "press":
                Count(3);
                return new PressStep(Fraction(w[1]), Fraction(w[2]));
            case "move":
                Count(4);
                return new MoveStep(Fraction(w[1]), Fraction(w[2]), Seconds(w[3]));
            case "release":
                Count(1);
                return new ReleaseStep();
            case "type":
                Count(2);
                return new TypeStep(w[1]);
            case "steer":
                Count(2);
                return new SteerStep(Either("steer", "best", "worst"));
            case "play":
                if (w.Count is not (2 or 3) || w.Count == 3 && w[2] != "newcomer") throw Bad("play takes a number of levels and, if wanted, newcomer");
                var levels = Int(w[1], "a number of levels");
                // Zero and negative numbers parse as integers, so they are turned away here.
                return levels >= 1 ? new PlayStep(levels, w.Count == 3) : throw Bad("play wins at least one level");
            case "monkey":
                if (w.Count is not (2 or 3)) throw Bad("monkey takes a number of seconds and, if wanted, a seed");
                // Without a seed the step uses 1, so the same line always gives the same step.
                return new MonkeyStep(Seconds(w[1]), w.Count == 3 ? Int(w[2], "a seed") : 1);
            case "focus":
                Count(2);
                return new FocusStep(Either("focus", "on", "off"));
            case "shot":
                Count(2);
                return new ShotStep(w[1]);
            case "print":
                Count(2);
                return w[1] switch
                {
                    "texts" => new PrintStep(PrintKind.Texts),
                    "controls" => new PrintStep(PrintKind.Controls),
                    "prefs" => new PrintStep(PrintKind.Prefs),
                    "requests" => new PrintStep(PrintKind.Requests),
                    "stats" => new PrintStep(PrintKind.Stats),
                    "popups" => new PrintStep(PrintKind.PopUps),
                    _ => throw Bad($"print takes texts, controls, prefs, requests, stats or popups, not {w[1]}"),
                };
            case "quit":
                Count(1);
                return new QuitStep();
            case "kill":
                Count(1);
                return new KillStep();
            default:
                throw Bad($"there is no step called {w[0]}");
        }

        // Reads w[1] directly, so Count(2) has to run first.
        bool Either(string step, string yes, string no)
        {
            if (w[1] != yes && w[1] != no) throw Bad($"{step} is {yes} or {no}, not {w[1]}");
            return w[1] == yes;
        }

        // Only digits and a leading sign pass; 1.5, 1,000 and values beyond 32 bits are refused.
        int Int(string word, string what) =>
            int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw Bad($"{word} is not {what}");

        // The finite check is needed because NaN parses, and 1e39 overflows to infinity rather
        // than failing.
        float Float(string word) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : throw Bad($"{word} is not a number");

        double Seconds(string word) =>
            double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0 && double.IsFinite(value)
                ? value
                : throw Bad($"{word} is not a number of seconds");

        // Both ends are allowed, and NaN fails the range test, so no separate finite check is
        // needed.
        float Fraction(string word) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0 and <= 1
                ? value
                : throw Bad($"{word} is not a fraction of the screen from 0 to 1");
    }
}
