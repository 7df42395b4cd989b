namespace Fandrel.Platform.Application;

/// <summary>The family of the operating system the game runs on.</summary>
public enum OperatingSystemFamily
{
    /// <summary>None of the others.</summary>
    Other = 0,
    /// <summary>macOS.</summary>
    MacOSX = 1,
    /// <summary>Windows.</summary>
    Windows = 2,
    /// <summary>Linux and other Unix-like systems.</summary>
    Linux = 3,
}
