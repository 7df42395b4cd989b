/*
 * Turns the honor routines of HonorWallOps into callbacks and starts them on the core. An HTTP
 * error status reaches onFailed with the envelope's message; a missing core, an empty response or
 * an unexpected response code reaches onError.
 */
namespace PelloraSocial.HonorWall;

public sealed class HonorWallInternal : SocialDataStore
{
    static HonorWallInternal? instance;

    readonly HonorWallOps _honorWallOps = new();

    public static HonorWallInternal GetInstance() => instance ??= new HonorWallInternal();

    /// <summary>
    /// A 201 reply is a success without data, so onSuccess can receive null.
    /// </summary>
    public void GetHonors(Action<HonorWallResponse?> onSuccess, Action<string> onFailed, Action<string> onError) =>
        Start(_honorWallOps.GetHonors(response => HandleResponse<HonorWallResponse>(response, onSuccess, onError),
            request => HandleErrorResponse(request, (_, message) => onFailed(message)), onError), onError);

    /// <summary>
    /// The reply's data is dropped: 200 and 201 both count as granted.
    /// </summary>
    public void GrantHonor(int honorId, Action onSuccess, Action<string> onFailed, Action<string> onError) =>
        Start(_honorWallOps.GrantHonor(honorId, response => HandleResponse<HonorWallGrantResponse>(response, _ => onSuccess(), onError),
            request => HandleErrorResponse(request, (_, message) => onFailed(message)), onError), onError);
}
