namespace Fandrel.Platform.Outside;

/// <summary>
/// A dialog: a name that tests and scripts find it by, texts that may be long, links, and buttons. A button with
/// <see cref="DialogButton.Closes"/> removes the dialog before its callback runs.
/// </summary>
public sealed record Dialog(string Name, string Title, string Body, IReadOnlyList<DialogButton> Buttons)
{
    /// <summary>A line set apart under the body, such as a warning.</summary>
    public string Note { get; init; } = "";

    /// <summary>Links under the body; only http and https links are offered.</summary>
    public IReadOnlyList<DialogLink> Links { get; init; } = [];

    /// <summary>A dialog that shows a spinner in place of its body while it waits for an answer.</summary>
    public bool Busy { get; init; }
}

/// <summary>A dialog button.</summary>
public sealed record DialogButton(string Name, string Text, Action Pressed, bool Closes = true);

/// <summary>A link in a dialog, opened outside the game.</summary>
public sealed record DialogLink(string Text, string Url);
