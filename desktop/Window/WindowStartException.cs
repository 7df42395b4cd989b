namespace Fandrel.Desktop.Window;

/// <summary>The window could not be opened; the message is one line for the player.</summary>
public sealed class WindowStartException(string message) : Exception(message);
