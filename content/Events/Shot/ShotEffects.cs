using Fandrel.Content.Theme;
using Fandrel.Platform;

namespace Fandrel.Content.Events.Shot;

/// <summary>The final launch's effects: a golden trail behind the flying ball and a burst left where it took off.</summary>
public static class ShotEffects
{
    /// <summary>The trail, hidden under <paramref name="ball"/> until the launch shows it.</summary>
    public static SceneObject Trail(Transform ball)
    {
        var o = new SceneObject("trailParticle", ball);
        o.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnEnable = true,
            Rate = 70,
            Lifetime = new(0.35f, 0.6f),
            Speed = new(0.1f, 0.4f),
            Size = new(0.07f, 0.12f),
            EndSizeFactor = 0.2f,
            Shape = EmitterShape.Sphere,
            Radius = 0.12f,
            StartColor = Palette.GoldHighlight,
            EndColor = Palette.Orange.WithAlpha(0),
        });
        o.SetActive(false);
        return o;
    }

    /// <summary>The burst, hidden under <paramref name="ball"/>; the launch leaves it behind and shows it.</summary>
    public static SceneObject Burst(Transform ball)
    {
        var o = new SceneObject("explosionParticle", ball);
        o.Add(new ParticleEmitter
        {
            PlayOnEnable = true,
            Duration = 0.8f,
            Bursts = [(0f, 40)],
            Lifetime = new(0.4f, 0.8f),
            Speed = new(2f, 4f),
            Size = new(0.08f, 0.16f),
            Drag = 2f,
            Shape = EmitterShape.Hemisphere,
            Radius = 0.2f,
            StartColor = Palette.White,
            EndColor = Palette.GoldHighlight.WithAlpha(0),
        });
        o.SetActive(false);
        return o;
    }
}
