using Dovetta.Pellora;
using Fandrel.Platform.Web;
using Newtonsoft.Json;
using PelloraSocial.Model;

namespace PelloraSocial;

public static class SocialUtils
{
    /// <summary>The error envelope of a failed request: code 0 for an empty body, -1 for one that does not parse.</summary>
    public static TournamentErrorResponse GetTournamentErrorResponse(WebRequest request)
    {
        try
        {
            return PelloraJson.Deserialize<TournamentErrorResponse>(request.DownloadedText)
                ?? new TournamentErrorResponse { ErrorCode = 0, Message = "Error code is null" };
        }
        catch (JsonException e)
        {
            return new TournamentErrorResponse { ErrorCode = -1, Message = "Error parsing response, error: " + e.Message };
        }
    }
}
