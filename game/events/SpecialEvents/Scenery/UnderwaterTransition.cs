using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>
/// The water's surface where the track dives or comes up: when the camera passes it, the stage changes between
/// its over-water and under-water looks with the sound of going in or coming out, once.
/// </summary>
public sealed class UnderwaterTransition : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Whether passing this surface leads under the water.</summary>
    public bool isUnderwater { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != MainCameraTag) return;
        var stage = CustomEventManager.Instance?.currentEventLevelScript;
        var audio = AudioManager.instance.Exists() ? AudioManager.instance : null;
        if (isUnderwater)
        {
            stage?.PassingToUnderWater();
            audio?.PlayTransitionIntoWater();
            audio?.PlayUnderWater();
        }
        else
        {
            audio?.PauseCurrentClip();
            stage?.PassingToOverWater();
            audio?.PlayTransitionOverWater();
        }
        Owner.SetActive(false);
    }
}
