using Fandrel.Platform;

namespace Dovetta.Pellora;

/// <summary>The engine console's three channels, writable from any thread; lines go to the game's log.</summary>
public static class EngineConsole
{
    public enum Channel { Plain, Warning, Error }

    /// <summary>Raised for every line written, on the writing thread.</summary>
    public static event Action<Channel, string>? Written;

    public static void Log(string text) => Write(Channel.Plain, text);

    public static void Warning(string text) => Write(Channel.Warning, text);

    public static void Error(string text) => Write(Channel.Error, text);

    static void Write(Channel channel, string text)
    {
        Fandrel.Platform.Log.Write(channel switch
        {
            Channel.Warning => LogLevel.Warning,
            Channel.Error => LogLevel.Error,
            _ => LogLevel.Info,
        }, text);
        Written?.Invoke(channel, text);
    }
}
