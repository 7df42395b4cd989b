/*
 * Builds, signs, sends and interprets one HTTP request for the label's API. The two Post methods
 * are iterators that a routine runner must advance: CreateRequest makes the request, IsAllowed
 * vets the address, the loop yields until the transport is done, and a Process method turns the
 * outcome into a callback. They differ in who enforces the time limit and in how protocol errors
 * are reported. DownloadTexture follows the same pattern for unsigned image downloads.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Fandrel.Platform.Web;

namespace Dovetta.Pellora;

/// <summary>The label's signed HTTP client: one instance per request, its answer parsed as <typeparamref name="T"/>.</summary>
public sealed class GenericNetworkManager<T>
{
    const string Tag = "WEB_REQUEST";

    readonly string _gameID;
    readonly string _gameSecret;

    /// <summary>
    /// Takes the game's id and secret from the core at construction, so PelloraCore must exist
    /// first; without it this throws.
    /// </summary>
    public GenericNetworkManager()
    {
        var core = PelloraCore.Instance ?? throw new InvalidOperationException("PelloraCore is missing.");
        _gameID = core.gameID;
        _gameSecret = core.gameSecret;
    }

    /// <summary>Builds the request: PUT when asked, else POST with a body and GET without; signed headers in order.</summary>
    public WebRequest CreateRequest(string url, string? bodyJsonString, bool isPut = false)
    {
        // An empty body counts as none, so a null or empty text gives GET, while isPut wins
        // whatever the body is.
        var method = isPut ? "PUT" : string.IsNullOrEmpty(bodyJsonString) ? "GET" : "POST";
        var request = new WebRequest(url, method);
        if (!string.IsNullOrEmpty(bodyJsonString)) request.UploadData = Encoding.UTF8.GetBytes(bodyJsonString);
        request.SetRequestHeader("Content-Type", "application/json");
        request.SetRequestHeader("Content-Encoding", "gzip");
        // The signature covers the same text that is uploaded as UTF-8 above, with a missing body
        // signed as empty text. Altering the body after this point would make the two disagree.
        request.SetRequestHeader("Authorization", Utils.SignString(bodyJsonString ?? "", _gameSecret));
        request.SetRequestHeader("GameID", _gameID);
        return request;
    }

    /// <summary>Sends and waits frame by frame; with a timeout, the game clock bounds the wait.</summary>
    public IEnumerator PostWithResponse(string url, string bodyJsonString, Action<GenericResponse<T>> onResponse, Action<string> onError,
        float? timeout = null, bool isPut = false)
    {
        // Disposed when the iterator ends or is itself disposed, so callbacks must take what they
        // need from the request before they return.
        using var request = CreateRequest(url, bodyJsonString, isPut);
        // This check runs when the routine is first advanced, not when the method is called, and
        // comes before Send so that a refused request never leaves the device.
        if (!IsAllowed(url))
        {
            PelloraLog.LogError(Tag, "Refused an address that is neither https nor loopback: " + url);
            onError("Request Error");
            yield break;
        }
        request.Send();
        var sentAt = PelloraHost.GameTime;
        while (!request.IsDone)
        {
            // With no timeout the loop waits for as long as the transport does. With a limit of
            // 10, the wait ends on the first frame where more than 10 seconds have passed, and
            // leaving the iterator disposes of the unfinished request.
            if (timeout is { } limit && PelloraHost.GameTime - sentAt > limit)
            {
                onError("Request timed out.");
                yield break;
            }
            yield return null;
        }
        ProcessResponse(request, onResponse, onError, bodyJsonString);
    }

    /// <summary>Sends with the transport's own time limit and waits frame by frame; protocol errors go to <paramref name="onFailedResponse"/>.</summary>
    public IEnumerator PostWithResponseSocial(string url, string bodyJsonString, Action<GenericResponse<T>> onResponse, Action<string> onError,
        int timeout = 0, bool isPut = false, Action<WebRequest>? onFailedResponse = null)
    {
        using var request = CreateRequest(url, bodyJsonString, isPut);
        if (!IsAllowed(url))
        {
            PelloraLog.LogError(Tag, "Refused an address that is neither https nor loopback: " + url);
            onError("Request Error");
            yield break;
        }
        // Must be set before Send. Running out of time then shows up as a finished request with an
        // error result, handled in ProcessResponseSocial.
        request.TimeoutSeconds = timeout;
        request.Send();
        while (!request.IsDone) yield return null;
        ProcessResponseSocial(request, onResponse, onError, bodyJsonString, onFailedResponse);
    }

    public void ProcessResponse(WebRequest request, Action<GenericResponse<T>> onResponse, Action<string> onError, string bodyJsonString)
    {
        // The try also covers parsing and the onResponse callback, so malformed JSON or an
        // exception in the caller's handler arrives at onError as its message.
        try
        {
            LogRequest(request, bodyJsonString);
            if (request.Result is WebResult.ConnectionError or WebResult.ProtocolError or WebResult.DataProcessingError)
            {
                LogRequest(request, bodyJsonString);
                onError("Request Error");
                return;
            }
            onResponse(new GenericResponse<T>(request));
        }
        catch (Exception e)
        {
            onError(e.Message);
        }
    }

    /// <summary>
    /// Unlike ProcessResponse, this passes the transport's own error text to onError and keeps
    /// protocol errors apart, since the caller may need the status or body of a refusal. Those go
    /// to onFailedResponse alone; a caller that gives none gets no callback for them.
    /// </summary>
    public void ProcessResponseSocial(WebRequest request, Action<GenericResponse<T>> onResponse, Action<string> onError, string bodyJsonString,
        Action<WebRequest>? onFailedResponse)
    {
        try
        {
            LogRequest(request, bodyJsonString);
            switch (request.Result)
            {
                case WebResult.ConnectionError or WebResult.DataProcessingError:
                    onError(request.Error ?? "");
                    return;
                case WebResult.ProtocolError:
                    onFailedResponse?.Invoke(request);
                    return;
                default:
                    onResponse(new GenericResponse<T>(request));
                    return;
            }
        }
        catch (Exception e)
        {
            onError(e.Message);
        }
    }

    /// <summary>The URL, the request body, the status and the answer; a personal-data answer is never written out.</summary>
    public void LogRequest(WebRequest request, string bodyJsonString)
    {
        PelloraLog.Log(Tag, request.Url);
        PelloraLog.Log(Tag, bodyJsonString);
        PelloraLog.Log(Tag, request.ResponseCode.ToString(CultureInfo.InvariantCulture));
        if (request.DownloadedText is { } text)
            PelloraLog.Log(Tag, request.Url.EndsWith(PelloraPaths.GdprPin, StringComparison.Ordinal) ? "(personal data, not logged)" : text);
    }

    /// <summary>Whether requests may go to this address: https, or plain http only to this machine.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps
            || (uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || uri.Host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase))));

    /// <summary>Downloads an image's bytes, for the live-operations offers.</summary>
    public IEnumerator DownloadTexture(string url, Action<string> onError, Action<byte[]> onSuccess)
    {
        if (!IsAllowed(url))
        {
            onError("Failed to download the texture");
            yield break;
        }
        using var request = new WebRequest(url).Send();
        while (!request.IsDone) yield return null;
        // A successful answer with no bytes counts as a failure, so onSuccess gets at least one
        // byte.
        if (request.Result == WebResult.Success && request.DownloadedBytes is { Length: > 0 } bytes) onSuccess(bytes);
        else onError("Failed to download the texture");
    }
}
