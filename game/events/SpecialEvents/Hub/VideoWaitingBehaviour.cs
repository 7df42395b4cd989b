using System.Collections;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// A home-screen offer that shows its loading state, a turning spinner, until a rewarded video is ready, and its
/// own controls from then on.
/// </summary>
public abstract class VideoWaitingBehaviour : Behaviour
{
    const float SpinnerDegreesPerSecond = -250f;

    /// <summary>Shown while no video is ready.</summary>
    public SceneObject? loadingPanel { get; init; }

    /// <summary>Shown once a video is ready.</summary>
    public IReadOnlyList<SceneObject> notLoadingPanel { get; init; } = [];

    /// <summary>The spinner of the loading state.</summary>
    public Image? loading { get; init; }

    /// <summary>A video was ready at the last wait.</summary>
    public bool isReady;

    Routine? waiting;

    protected override void OnFrame()
    {
        if (!isReady && loading is not null) loading.Transform.Rotate(new Vector3(0, 0, SpinnerDegreesPerSecond * Time.Delta));
    }

    /// <summary>Starts the wait for a video again, replacing one under way.</summary>
    protected void WaitForVideo()
    {
        StopRoutine(waiting);
        waiting = StartRoutine(StartDelayed());
    }

    IEnumerator StartDelayed()
    {
        isReady = false;
        yield return Wait.NextFrame;
        loadingPanel?.Show();
        foreach (var o in notLoadingPanel) o.Hide();
        yield return Wait.Until(() => AdsManager.IsRewardedReady);
        loadingPanel?.Hide();
        foreach (var o in notLoadingPanel) o.Show();
        isReady = true;
        OnVideoReady();
    }

    /// <summary>Runs once a video is ready.</summary>
    protected virtual void OnVideoReady() { }
}
