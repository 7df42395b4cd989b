/*
 * Carries the outcome of one request to the onResponse callbacks of GenericNetworkManager, either
 * read from a finished WebRequest or put together from given values.
 */
using Fandrel.Platform.Web;

namespace Dovetta.Pellora;

/// <summary>A finished label request: its status, error text, error kinds and the body parsed as <typeparamref name="T"/>.</summary>
public sealed class GenericResponse<T>
{
    public long responseCode;
    public string? errorMessage;
    public bool isNetworkError;
    public bool isHttpError;
    public T? data;

    /// <summary>
    /// Reads the request at once and keeps no reference to it, so the response outlives the
    /// request's disposal. At most one of the two error flags is set here.
    /// </summary>
    public GenericResponse(WebRequest request)
    {
        responseCode = request.ResponseCode;
        errorMessage = request.Error;
        isNetworkError = request.Result == WebResult.ConnectionError;
        isHttpError = request.Result == WebResult.ProtocolError;
        var text = request.DownloadedText;
        // An empty body gives the default of T, null for a class and 0 for an int. A parsing
        // failure throws out of the constructor to the caller.
        data = string.IsNullOrEmpty(text) ? default : PelloraJson.Deserialize<T>(text);
    }

    public GenericResponse(long responseCode, string? errorMessage, bool isNetworkError, bool isHttpError, T? data)
    {
        this.responseCode = responseCode;
        this.errorMessage = errorMessage;
        this.isNetworkError = isNetworkError;
        this.isHttpError = isHttpError;
        this.data = data;
    }
}
