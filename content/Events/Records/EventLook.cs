namespace Fandrel.Content.Events.Records;

/// <summary>
/// The colours and the emblem of one special event, from which all of its pictures are drawn. Colours are SVG hex
/// texts; <see cref="Emblem"/> draws the event's emblem in a 200 x 200 box, <see cref="Ground"/> the lower part of a
/// picture of the given size, and <see cref="Props"/> what a stage adds to its picture, more as the stages go on.
/// </summary>
public sealed record EventLook(
    string Name,
    string Light,
    string Main,
    string Dark,
    string Accent,
    IReadOnlyList<(string Top, string Bottom)> StageSkies,
    Func<int, string> Emblem,
    Func<int, int, string> Ground,
    Func<int, int, int, string> Props);
