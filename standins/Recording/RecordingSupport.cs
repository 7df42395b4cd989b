using Fandrel.Platform.Outside;

namespace Fandrel.Standins.Recording;

/// <summary>The support SDK on the desktop: it records its start, and hands mail drafts to the system's mail program when one is given.</summary>
public sealed class RecordingSupport(Action<string>? openLink = null) : ISupportSdk
{
    public (string Domain, string AppId)? Installed { get; private set; }

    public BoundedRecord<string> Drafts { get; } = new();

    public void Install(string domain, string appId) => Installed = (domain, appId);

    public void OpenMailDraft(string mailtoLink)
    {
        Drafts.Add(mailtoLink);
        if (mailtoLink.StartsWith("mailto:", StringComparison.Ordinal)) openLink?.Invoke(mailtoLink);
    }
}
