namespace Fandrel.Platform.Outside;

/// <summary>A shown dialog.</summary>
public interface IDialogHandle
{
    /// <summary>Whether the dialog is still on screen.</summary>
    bool IsOpen { get; }

    /// <summary>Removes the dialog; its buttons no longer answer.</summary>
    void Close();
}
