namespace Fandrel.Playtest.Running;

/// <summary>The game as a script plays it: stepped, looked at and touched the way a player would.</summary>
public interface IGame : IDisposable
{
    /// <summary>Seconds of game time since the game started: the steps run, 1/60 s each, headless or in a window.</summary>
    double Seconds { get; }

    /// <summary>Every exception the game met so far.</summary>
    IReadOnlyList<Exception> Faults { get; }

    /// <summary>Launches the game from the loader scene.</summary>
    void Start();

    /// <summary>Runs the game on by one frame.</summary>
    void Step();

    /// <summary>
    /// Whether a headless game takes its steps no faster than the real clock calls for them, 60 a second, as a
    /// player's game does; off, steps follow one another as fast as the machine allows. A window is always on the real clock.
    /// </summary>
    bool RealPace { get; set; }

    /// <summary>The texts a player can see, in draw order.</summary>
    IReadOnlyList<string> VisibleTexts();

    /// <summary>The texts a player can see with where they lie, in fractions of the screen from its top left.</summary>
    IReadOnlyList<ScreenText> PlacedTexts();

    /// <summary>The box a pressable control named <paramref name="name"/> covers, in fractions of the screen from its top left, or null when none is pressable.</summary>
    ScreenText? ControlBox(string name);

    /// <summary>The names of the pop-ups up now (see <see cref="PopUps"/>).</summary>
    IReadOnlyList<string> OpenPopUps();

    /// <summary>The names of the controls a player can press, in draw order.</summary>
    IReadOnlyList<string> PressableControls();

    /// <summary>
    /// Where to touch for <paramref name="name"/>, in fractions of the screen from its top left: a pressable
    /// control of that name, else a visible text containing it; null when there is neither.
    /// </summary>
    (float X, float Y)? Locate(string name);

    /// <summary>Presses the pointer at a point in fractions of the screen from its top left.</summary>
    void Press(float x, float y);

    /// <summary>Moves the pointer to a point in fractions of the screen.</summary>
    void MoveTo(float x, float y);

    /// <summary>Releases the pointer where it is.</summary>
    void Release();

    /// <summary>Types <paramref name="text"/> into the focused field.</summary>
    void Type(string text);

    /// <summary>Gives or takes the window's focus.</summary>
    void Focus(bool focused);

    /// <summary>Saves the screen as an anti-aliased PNG; fails when nothing is drawn.</summary>
    void Shot(string file);

    /// <summary>The keys and values of the preferences, in key order.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Preferences();

    /// <summary>What the local servers received, oldest first, as method, path, headers and uncompressed body.</summary>
    IReadOnlyList<IReadOnlyDictionary<string, object>> Requests();

    /// <summary>Frame statistics since the last call, and the live counts.</summary>
    IReadOnlyDictionary<string, object> TakeStats();

    /// <summary>Closes the window as a player would: the game hears that it quits and saves.</summary>
    void Quit();

    /// <summary>Returns once the saves of finished frames are on the disk.</summary>
    void FlushSaves();
}
