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
