/*
 * Forwards honor calls to the shared HonorWallInternal and folds its two failure routes into one:
 * the caller's onError is passed for both, so HTTP error statuses and other failures arrive at the
 * same callback.
 */
namespace PelloraSocial.HonorWall;

/// <summary>Reads the list of honors and grants an honor.</summary>
public sealed class HonorWall
{
    static HonorWall? instance;

    readonly HonorWallInternal _honorWallInternal = HonorWallInternal.GetInstance();

    public static HonorWall Instance => instance ??= new HonorWall();

    public void GetHonors(Action<HonorWallResponse?> onSuccess, Action<string> onError) =>
        _honorWallInternal.GetHonors(onSuccess, onError, onError);

    public void GrantHonor(int honorId, Action onSuccess, Action<string> onError) =>
        _honorWallInternal.GrantHonor(honorId, onSuccess, onError, onError);
}
