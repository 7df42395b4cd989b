/*
 * Builds the two honor requests as routines; nothing is sent until Start runs them. Each passes a
 * failed-response handler, so an HTTP error status goes there and not to onError.
 */
using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.Web;
using PelloraSocial.Model;

namespace PelloraSocial.HonorWall;

public sealed class HonorWallOps : GenericResponseOps
{
    /// <summary>
    /// The list needs no parameters, so the body holds the common fields alone.
    /// </summary>
    public IEnumerator GetHonors(Action<GenericResponse<HonorWallResponse>> onResponse, Action<WebRequest> onFailedResponse, Action<string> onError) =>
        Request(Endpoints.HonorWallEp, new SocialBaseData(), onResponse, onFailedResponse, onError);

    public IEnumerator GrantHonor(int honorId, Action<GenericResponse<HonorWallGrantResponse>> onResponse, Action<WebRequest> onFailedResponse,
        Action<string> onError) =>
        Request(Endpoints.HonorWallGrantEp, new HonorWallGrantRequest { id = honorId }, onResponse, onFailedResponse, onError);
}
