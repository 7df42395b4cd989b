using System.Collections;

namespace Fandrel.Game;

public sealed partial class UIController
{
    SettingsBar? settingsBar;

    /// <summary>The contact form is open: the player opened it from the settings corner, which stays at hand in a run.</summary>
    bool ContactFormOpen =>
        (settingsBar ??= Owner.GetInChildren<SettingsBar>(includeInactive: true)) is { } bar && bar._contactPanel.ActiveInHierarchy;

    /// <summary>
    /// A window the player opened is up: the contact form, or on the home screen the all-events panel, the event hub
    /// panel or the shop.
    /// </summary>
    bool PlayerWindowOpen =>
        ContactFormOpen
        || allEventPanel is { Owner.ActiveInHierarchy: true }
        || superBowlCanvasGroup is { Owner.ActiveInHierarchy: true }
        || shopController is { Owner.ActiveInHierarchy: true };

    /// <summary>
    /// Runs <paramref name="show"/> now, or once the window the player opened is closed: a screen the game opens on
    /// its own waits for it rather than standing under or over it.
    /// </summary>
    void AfterPlayerWindows(Action show)
    {
        if (PlayerWindowOpen) StartRoutine(WaitForPlayerWindows(show));
        else show();
    }

    IEnumerator WaitForPlayerWindows(Action show)
    {
        while (PlayerWindowOpen) yield return Wait.NextFrame;
        show();
    }
}
