using System.Runtime.InteropServices;
using Fandrel.Platform;
using Fandrel.Platform.Application;
using SDL;
using static SDL.SDL3;

namespace Fandrel.Desktop.Hosting;

/// <summary>
/// Reports what the window system and the OpenGL driver say of this computer's displays, input devices and
/// graphics device, for the platform's system facts. Called once the window and its context are open.
/// </summary>
public static unsafe class DesktopFacts
{
    /// <summary>The pixels per inch of a display at content scale 1, the desktop systems' common baseline.</summary>
    const float BaselineDpi = 96f;

    const uint GlVendor = 0x1F00, GlRenderer = 0x1F01, GlVersion = 0x1F02;

    /// <summary>Reads the facts and hands them to <see cref="SystemInfo"/>.</summary>
    public static void Report()
    {
        try
        {
            SystemInfo.Devices = new DeviceFacts(Displays(), [], SDL_HasMouse(), TouchScreens() > 0, Joysticks());
            SystemInfo.Graphics = Graphics();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            Log.Warning("The window system's facts could not be read: " + e.Message);
        }
    }

    static List<DisplayInfo> Displays()
    {
        var found = new List<DisplayInfo>();
        int count;
        var ids = SDL_GetDisplays(&count);
        if (ids is null) return found;
        var primary = SDL_GetPrimaryDisplay();
        for (var i = 0; i < count; i++)
        {
            var mode = SDL_GetCurrentDisplayMode(ids[i]);
            if (mode is null) continue;
            var display = new DisplayInfo(mode->w, mode->h, SDL_GetDisplayContentScale(ids[i]) * BaselineDpi, (int)MathF.Round(mode->refresh_rate));
            if (ids[i] == primary) found.Insert(0, display);
            else found.Add(display);
        }
        SDL_free(ids);
        return found;
    }

    static int TouchScreens()
    {
        int count;
        var ids = SDL_GetTouchDevices(&count);
        if (ids is not null) SDL_free(ids);
        return ids is null ? 0 : count;
    }

    static List<string> Joysticks()
    {
        var names = new List<string>();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK)) return names;
        int count;
        var ids = SDL_GetJoysticks(&count);
        if (ids is null) return names;
        for (var i = 0; i < count; i++) names.Add(SDL_GetJoystickNameForID(ids[i]) ?? SystemInfo.Unknown);
        SDL_free(ids);
        return names;
    }

    static GraphicsFacts Graphics()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString is null) return GraphicsFacts.None;
        string Read(uint name) => Marshal.PtrToStringUTF8((nint)getString(name)) ?? SystemInfo.Unknown;
        return new GraphicsFacts(GraphicsDeviceType.OpenGLCore, Read(GlVendor), Read(GlRenderer), "OpenGL " + Read(GlVersion), 0);
    }
}
