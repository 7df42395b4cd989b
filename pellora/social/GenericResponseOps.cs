using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.Web;

namespace PelloraSocial;

/// <summary>
/// What every social operation shares: the backend of the current environment, request bodies, and the handling
/// of replies and error envelopes. Every request it sends ends in exactly one of its callbacks.
/// </summary>
public class GenericResponseOps
{
    const string NoResponse = "Response is null";
    const string MissingCore = "PelloraCore is missing.";

    public PelloraEnvironment PelloraEnvironment => Social.Instance.SocialConfig.pelloraEnvironment;

    public bool IsProductionEnvironment() => PelloraEnvironment == PelloraEnvironment.Production;

    /// <summary>The addresses of the current environment, chosen when a request is built.</summary>
    protected SocialEndpoints Endpoints => IsProductionEnvironment() ? SocialConst.Instance : SocialConstDev.Instance;

    public string PrepareBodyJson<T>(T data) => PelloraJson.Serialize(data);

    /// <summary>200 delivers the data, 201 delivers nothing, any other status is an error.</summary>
    public static void HandleResponse<T>(GenericResponse<T>? response, Action<T?> onResponse, Action<string> onError)
    {
        if (response is null)
        {
            onError(NoResponse);
            return;
        }
        switch (response.responseCode)
        {
            case 201:
                onResponse(default);
                break;
            case 200:
                onResponse(response.data);
                break;
            default:
                onError(response.errorMessage ?? "");
                break;
        }
    }

    /// <summary>Reads the error envelope of a failed request and hands its code and message on.</summary>
    public static void HandleErrorResponse(WebRequest request, Action<long, string>? error)
    {
        var envelope = SocialUtils.GetTournamentErrorResponse(request);
        error?.Invoke(envelope.ErrorCode, envelope.Message ?? "");
    }

    /// <summary>
    /// A signed POST of <paramref name="body"/> to <paramref name="url"/>, as a routine for the label's core. An HTTP
    /// error status goes to <paramref name="onFailedResponse"/>, or, when the operation has none, to
    /// <paramref name="onError"/> with the envelope's message, so that the caller always hears back once.
    /// </summary>
    protected IEnumerator Request<T>(string url, object body, Action<GenericResponse<T>> onResponse, Action<WebRequest>? onFailedResponse,
        Action<string> onError, int timeout = 0)
    {
        var once = new OneAnswer(onError);
        Action<WebRequest> failed = onFailedResponse ?? (request => HandleErrorResponse(request, (_, message) => onError(message)));
        if (PelloraCore.Instance is null)
        {
            once.Error(MissingCore);
            yield break;
        }
        var exchange = new GenericNetworkManager<T>().PostWithResponseSocial(url, PrepareBodyJson(body),
            response => once.Run(() => onResponse(response)), once.Error, timeout, false, request => once.Run(() => failed(request)));
        while (exchange.MoveNext()) yield return exchange.Current;
    }

    /// <summary>Starts a request routine on the label's core, or answers the error when there is none.</summary>
    internal static void Start(IEnumerator routine, Action<string>? onError = null)
    {
        if (PelloraCore.Instance is { } core) core.StartRoutine(routine);
        else onError?.Invoke(MissingCore);
    }

    /// <summary>Lets one answer through; a failure raised by the caller's own callback is logged, not answered twice.</summary>
    sealed class OneAnswer(Action<string> onError)
    {
        bool answered;

        public void Run(Action answer)
        {
            if (answered) return;
            answered = true;
            answer();
        }

        public void Error(string text)
        {
            if (answered)
            {
                PelloraLog.LogError("Social", text);
                return;
            }
            answered = true;
            onError(text);
        }
    }
}
