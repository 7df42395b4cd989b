/*
 * Raises and lowers a group of particle emitters through a static instance set on creation. Show
 * and Stop both kill activeTween first, so a descent still under way cannot pull the object down
 * again after a new Show.
 */
namespace Fandrel.Game;

/// <summary>Snowfall that authored triggers start and let run out.</summary>
public sealed class SnowController : Behaviour
{
    const float ShownHeight = -1f, StoredHeight = -10f, StoreSeconds = 0.1f;

    public static SnowController? instance;

    public required IReadOnlyList<ParticleEmitter> listOfAllSnow { get; init; }

    /// <summary>
    /// The descent that Stop starts; Show sets the height directly and only kills this.
    /// </summary>
    public Tween activeTween;

    protected override void OnCreate() => instance = this;

    public void Show()
    {
        activeTween.Kill();
        Transform.Position = Transform.Position with { Y = ShownHeight };
        foreach (var snow in listOfAllSnow)
        {
            snow.Owner.SetActive(true);
            snow.Looping = true;
            snow.Play();
        }
    }

    /// <summary>Stops new snow; what is falling runs out.</summary>
    public void Stop()
    {
        activeTween.Kill();
        activeTween = Transform.MoveY(StoredHeight, StoreSeconds);
        foreach (var snow in listOfAllSnow) snow.Looping = false;
    }
}
