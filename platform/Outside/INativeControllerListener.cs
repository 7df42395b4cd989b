namespace Fandrel.Platform.Outside;

/// <summary>Receives the native controller's answers, on the main thread.</summary>
public interface INativeControllerListener
{
    /// <summary>A post failed: the request it was given, as JSON, with "statusCode" set (0 without an answer).</summary>
    void FailedRequest(string json);

    /// <summary>A post arrived: the request it was given, as JSON.</summary>
    void DeliveredRequest(string json);

    /// <summary>The player's answer in a consent, settings or offline view, such as "TOS_ACCEPT".</summary>
    void UserConsentAction(string action);

    /// <summary>The player asked for the consent platform's detailed view.</summary>
    void ShowSecondLayer();

    /// <summary>The player pressed a gift dialog's button.</summary>
    void ReceiveCollectibleResponse(string text);
}
