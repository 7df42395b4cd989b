/*
 * Forwards support installation to the host's SDK, doing nothing when there is none.
 */
namespace Dovetta.Pellora;

/// <summary>The support SDK's adapter.</summary>
public sealed class PelloraHelpShiftManager : IHelpShiftPelloraAdapter
{
    public void Install(string domain, string appId) => PelloraHost.Sdks.Support?.Install(domain, appId);
}
