/*
 * Starts SDL, opens a window with an OpenGL context, and turns SDL's event queue into WindowEvent
 * records. Open runs the constructor, which throws WindowStartException when a step fails, reading
 * SDL's error text before it tears anything down. The constructor, Resize and the resize events
 * all go through UpdateSize, which refreshes the pixel size and the density that PollEvents scales
 * pointer positions by. Dispose ends SDL as well as the window, so nothing here may be used
 * afterwards.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Fandrel.Desktop.Window;

/// <summary>
/// The game's resizable portrait window with its OpenGL 3.3 core context. Sharp on high-density displays:
/// everything drawn uses <see cref="PixelWidth"/> by <see cref="PixelHeight"/>.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The portrait shape the window opens with, width over height.</summary>
    const float PortraitAspect = 9f / 16f;
    /// <summary>How much of the screen's usable height a fitted window takes.</summary>
    const float ScreenFill = 0.9f;
    /// <summary>
    /// The smallest size, in points and also 9:16, serves both as SDL's resize limit and as the
    /// floor in FitScreen.
    /// </summary>
    const int MinWidthPoints = 270, MinHeightPoints = 480;
    /// <summary>
    /// Used when the display's usable area can't be read.
    /// </summary>
    const int FallbackWidthPoints = 540, FallbackHeightPoints = 960;

    /// <summary>
    /// Owned here and null once Close has run, so a second Close skips the destroy calls.
    /// </summary>
    SDL_Window* window;
    SDL_GLContextState* context;
    /// <summary>
    /// Drawable pixels per window point. A 540-point window backed by 1080 pixels gives 2, so a
    /// click at x 100 is reported at 200.
    /// </summary>
    float density = 1f;

    /// <summary>The OpenGL functions of this window's context.</summary>
    public GL Gl { get; }
    /// <summary>The drawable width, in pixels.</summary>
    public int PixelWidth { get; private set; }
    /// <summary>The drawable height, in pixels.</summary>
    public int PixelHeight { get; private set; }
    /// <summary>The driver's name for the renderer, such as "llvmpipe".</summary>
    public string RendererName { get; }
    /// <summary>Whether OpenGL runs on the processor rather than a graphics card.</summary>
    public bool IsSoftware { get; }
    /// <summary>Whether the window is minimised.</summary>
    public bool IsMinimized { get; private set; }

    GameWindow(WindowOptions options)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new WindowStartException($"Fandrel needs a display to open its window ({SDL_GetError()}).");

        // These attributes must be set before the window is created, because SDL picks the
        // window's pixel format from them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // The window's own framebuffer asks for no depth or stencil bits, so drawing that needs
        // either must bring its own buffer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

        // An explicit size is passed on unchanged; FitScreen queries the display, so SDL_Init has
        // to come first.
        var (w, h) = options.Size ?? FitScreen();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.Hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(options.Title, w, h, flags);
        if (window == null)
        {
            // Read before SDL_Quit, since cleanup can replace or clear SDL's error text.
            var why = SDL_GetError();
            SDL_Quit();
            throw new WindowStartException($"Fandrel could not open its window ({why}).");
        }
        SDL_SetWindowMinimumSize(window, MinWidthPoints, MinHeightPoints);

        context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            var why = SDL_GetError();
            // Close copes with the null context and still destroys the window.
            Close();
            throw new WindowStartException($"Fandrel needs OpenGL 3.3, which this display does not offer ({why}).");
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(options.VSync ? 1 : 0);
        // Function lookup and the queries below need the context to be current.
        Gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));

        int major = Gl.GetInteger(GetPName.MajorVersion), minor = Gl.GetInteger(GetPName.MinorVersion);
        RendererName = Gl.GetStringS(StringName.Renderer) ?? "unknown";
        // Folds the version into one number: 3.2 becomes 32 and is refused, 4.1 becomes 41 and
        // passes.
        if (major * 10 + minor < 33)
        {
            Close();
            throw new WindowStartException($"Fandrel needs OpenGL 3.3; {RendererName} offers {major}.{minor}.");
        }
        // Judged by the driver's name alone, so an unrecognised name counts as a graphics card.
        IsSoftware = RendererName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || RendererName.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || RendererName.Contains("software", StringComparison.OrdinalIgnoreCase);
        // SDL sends no text input events until this is called.
        SDL_StartTextInput(window);
        UpdateSize();
    }

    /// <summary>Opens the window.</summary>
    /// <exception cref="WindowStartException">There is no display, no window or no OpenGL 3.3.</exception>
    public static GameWindow Open(WindowOptions options) => new(options);

    /// <summary>Adds every event that arrived since the last call to <paramref name="into"/>, in order.</summary>
    public void PollEvents(List<WindowEvent> into)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                // Other mouse buttons match no case and are dropped.
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    into.Add(new(WindowEventKind.PointerDown, e.button.x * density, e.button.y * density));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    into.Add(new(WindowEventKind.PointerUp, e.button.x * density, e.button.y * density));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    into.Add(new(WindowEventKind.PointerMove, e.motion.x * density, e.motion.y * density));
                    break;
                // Auto-repeat is dropped, so a held key gives one KeyDown; repeated characters can
                // still arrive as Text.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                    into.Add(new(WindowEventKind.KeyDown, Key: SDL_GetKeyName(e.key.key)));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    into.Add(new(WindowEventKind.KeyUp, Key: SDL_GetKeyName(e.key.key)));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    into.Add(new(WindowEventKind.Text, Text: e.text.GetText()));
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    into.Add(new(WindowEventKind.FocusGained));
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    into.Add(new(WindowEventKind.FocusLost));
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    IsMinimized = true;
                    into.Add(new(WindowEventKind.Minimized));
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    // SDL also reports a restore when a maximised window returns to normal size,
                    // so only one that ends a minimise is passed on.
                    if (IsMinimized)
                    {
                        IsMinimized = false;
                        into.Add(new(WindowEventKind.Restored));
                    }
                    break;
                // One resize can raise both events and so add two Resized entries. The pixel size
                // can also change alone, as on a move to a display of another density.
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    UpdateSize();
                    into.Add(new(WindowEventKind.Resized, PixelWidth, PixelHeight));
                    break;
                // Closing the last window can raise both events, so callers may see CloseRequested
                // twice. The window stays open until Dispose.
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                case SDL_EventType.SDL_EVENT_QUIT:
                    into.Add(new(WindowEventKind.CloseRequested));
                    break;
            }
        }
    }

    /// <summary>Shows what was drawn since the last call.</summary>
    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Changes the window's size in screen points.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        // A size change may be applied later by the window system; waiting here lets UpdateSize
        // read the new size.
        SDL_SyncWindow(window);
        UpdateSize();
    }

    /// <summary>Opens a web address in the system's browser; false when that failed.</summary>
    public static bool OpenUrl(string url) => SDL_OpenURL(url);

    void UpdateSize()
    {
        int pw, ph, w, h;
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        SDL_GetWindowSize(window, &w, &h);
        // Held to at least 1 so that sizes and ratios built on them never meet a zero; density
        // uses the raw width.
        PixelWidth = Math.Max(1, pw);
        PixelHeight = Math.Max(1, ph);
        density = w > 0 ? (float)pw / w : 1f;
    }

    /// <summary>
    /// Height leads: a usable area of 1920 by 1032 gives 928 high and 522 wide.
    /// </summary>
    static (int, int) FitScreen()
    {
        SDL_Rect r;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &r) || r.h <= 0)
            return (FallbackWidthPoints, FallbackHeightPoints);
        int h = (int)(r.h * ScreenFill);
        int w = (int)(h * PortraitAspect);
        // On a narrow screen width leads instead: 601 by 1301 first gives 658 wide, over the limit
        // of 540.9, so the result is 540 by 960.
        if (w > r.w * ScreenFill)
        {
            w = (int)(r.w * ScreenFill);
            h = (int)(w / PortraitAspect);
        }
        return (Math.Max(w, MinWidthPoints), Math.Max(h, MinHeightPoints));
    }

    void Close()
    {
        // The context goes before the window it belongs to.
        if (context != null)
            SDL_GL_DestroyContext(context);
        if (window != null)
            SDL_DestroyWindow(window);
        context = null;
        window = null;
        // Shuts SDL down for the whole process, so other SDL users must be released first.
        SDL_Quit();
    }

    /// <summary>Closes the window and its context.</summary>
    public void Dispose() => Close();
}
