namespace Fandrel.Desktop.Hosting;

/// <summary>The game cannot start; the message is one line for the player and says why.</summary>
public sealed class LaunchException(string message, Exception? inner = null) : Exception(message, inner);
