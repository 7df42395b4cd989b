namespace Fandrel.Platform.Outside;

/// <summary>The support SDK and the player's mail program.</summary>
public interface ISupportSdk
{
    /// <summary>Starts the support SDK with its domain and app id.</summary>
    void Install(string domain, string appId);

    /// <summary>Opens a mail draft from a "mailto:" link.</summary>
    void OpenMailDraft(string mailtoLink);
}
