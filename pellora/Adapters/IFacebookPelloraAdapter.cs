/*
 * Contract for app events; PelloraFacebookManager implements it by forwarding to the host's SDK.
 */
namespace Dovetta.Pellora;

/// <summary>The app-events adapter.</summary>
public interface IFacebookPelloraAdapter
{
    void InitFacebook(string appId, string clientToken);
    void SetConsent(bool advertiserTracking);
    bool IsInitialized { get; }
}
