using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Playtest.Running;

/// <summary>Where a script's game runs: headless on a stepped clock, or in a window stepped by the real one.</summary>
interface IPlayHost : IDisposable
{
    /// <summary>The engine, once <see cref="StartEngine"/> has made it.</summary>
    Engine Engine { get; }

    /// <summary>Seconds of game time: the steps run so far, 1/60 s each.</summary>
    double Seconds { get; }

    /// <summary>The screen's size in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>Makes the engine with <paramref name="seed"/> as the random source's first seed.</summary>
    Engine StartEngine(int seed);

    /// <summary>Runs the game on by one frame.</summary>
    void Step();

    /// <summary>Queues pointer and text input for the next step, in canvas pixels.</summary>
    void Press(Vector2 canvas);

    /// <inheritdoc cref="Press"/>
    void Move(Vector2 canvas);

    /// <inheritdoc cref="Press"/>
    void Release(Vector2 canvas);

    /// <summary>Queues typed text for the next step.</summary>
    void Type(string text);

    /// <summary>Saves the screen as a PNG file.</summary>
    void Shot(string file);

    /// <summary>Drawing figures, when frames are drawn.</summary>
    void AddDrawStats(Dictionary<string, object> figures);
}
