namespace Fandrel.Platform.Outside;

/// <summary>
/// Shows the outside world's screens in the game's own UI: the label's dialogs, the consent layer and the placeholder
/// video. Calls come on the main thread; button callbacks run there too.
/// </summary>
public interface IDialogPresenter
{
    /// <summary>Shows a dialog above everything else; it stays until a button closes it or the handle does.</summary>
    IDialogHandle Show(Dialog dialog);

    /// <summary>Shows the full-screen placeholder of a video and advances it on real time until it ends.</summary>
    void Play(PlaceholderVideo video);
}

/// <summary>A shown dialog.</summary>
public interface IDialogHandle
{
    /// <summary>Whether the dialog is still on screen.</summary>
    bool IsOpen { get; }

    /// <summary>Removes the dialog; its buttons no longer answer.</summary>
    void Close();
}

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
