using System.Collections;

namespace Fandrel.Game;

public sealed partial class UIController
{
    SettingsBar? settingsBar;

    /// <summary>The contact form is open: the player opened it from the settings corner, which stays at hand in a run.</summary>
    bool ContactFormOpen =>
        (settingsBar ??= Owner.GetInChildren<SettingsBar>(includeInactive: true)) is { } bar && bar._contactPanel.ActiveInHierarchy;

    /// <summary>
    /// Runs <paramref name="show"/> now, or once the contact form the player opened is closed: a screen the game opens
    /// on its own waits for the form rather than standing under it.
    /// </summary>
    void AfterContactForm(Action show)
    {
        if (ContactFormOpen) StartRoutine(WaitForContactForm(show));
        else show();
    }

    IEnumerator WaitForContactForm(Action show)
    {
        while (ContactFormOpen) yield return Wait.NextFrame;
        show();
    }
}
