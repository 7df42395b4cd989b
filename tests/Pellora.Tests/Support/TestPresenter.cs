/*
 * Holds shown dialogs in memory so that a test can play the user. Show appends an open entry and
 * returns it as the handle; Find and Press look a dialog up by name, newest first, and closing
 * takes the entry off the list. History keeps the dialogs after they close.
 */
using Fandrel.Platform.Outside;

namespace Fandrel.Tests.Support;

/// <summary>A presenter that keeps what is on screen so a test can read it and press its buttons.</summary>
public sealed class TestPresenter : IDialogPresenter
{
    readonly List<Shown> open = [];

    public List<Dialog> History { get; } = [];

    public PlaceholderVideo? Video { get; private set; }

    public IReadOnlyList<Dialog> Open => [.. open.Where(s => s.IsOpen).Select(s => s.Dialog)];

    public IDialogHandle Show(Dialog dialog)
    {
        History.Add(dialog);
        var shown = new Shown(dialog, this);
        open.Add(shown);
        return shown;
    }

    public void Play(PlaceholderVideo video) => Video = video;

    public Dialog? Find(string name) => open.LastOrDefault(s => s.IsOpen && s.Dialog.Name == name)?.Dialog;

    /// <summary>Presses a button of an open dialog, as the view would.</summary>
    public void Press(string dialog, string button)
    {
        var shown = open.LastOrDefault(s => s.IsOpen && s.Dialog.Name == dialog) ?? throw new InvalidOperationException(dialog + " is not open");
        var pressed = shown.Dialog.Buttons.FirstOrDefault(b => b.Name == button) ?? throw new InvalidOperationException(button + " is not in " + dialog);
        // Closing comes before the callback, so a callback that shows or looks for a dialog finds
        // this one already gone.
        if (pressed.Closes) shown.Close();
        pressed.Pressed();
    }

    sealed class Shown(Dialog dialog, TestPresenter owner) : IDialogHandle
    {
        public Dialog Dialog { get; } = dialog;

        public bool IsOpen { get; private set; } = true;

        public void Close()
        {
            IsOpen = false;
            // A repeated Close changes nothing: the flag stays false and Remove finds no entry.
            owner.open.Remove(this);
        }
    }
}
