namespace Dovetta.Pellora;

/// <summary>The app-events adapter: it starts the app-events SDK and passes the player's consent on.</summary>
public sealed class PelloraFacebookManager : IFacebookPelloraAdapter
{
    public bool IsInitialized => PelloraHost.Sdks.AppEvents?.IsInitialized == true;

    public void InitFacebook(string appId, string clientToken) => PelloraHost.Sdks.AppEvents?.Initialize(appId, clientToken);

    public void SetConsent(bool advertiserTracking) => PelloraHost.Sdks.AppEvents?.SetAdvertiserTracking(advertiserTracking);
}
