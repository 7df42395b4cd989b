namespace Fandrel.Content.Events.Records;

/// <summary>
/// The colours and the emblem of one special event, from which all of its pictures are drawn. Colours are SVG hex
/// texts; <see cref="Emblem"/> draws the event's emblem in a 200 x 200 box.
/// </summary>
public sealed record EventLook(
    string Name,
    string Light,
    string Main,
    string Dark,
    string Accent,
    IReadOnlyList<(string Top, string Bottom)> StageSkies,
    Func<int, string> Emblem,
    Func<int, int, string> Ground);
