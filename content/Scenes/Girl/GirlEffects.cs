using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Content.Scenes.Girl;

/// <summary>The bursts around the girl: a golden shine when she climbs a tier, grey and red when she falls, and puffs of green or red as money comes and goes.</summary>
static class GirlEffects
{
    const float BurstHeight = 0.4f;

    public static ParticleEmitter Burst(Transform girl, string name, Color start, Color end, int count, float speed)
    {
        var o = new SceneObject(name, girl);
        o.Transform.LocalPosition = new Vector3(0, BurstHeight, 0);
        return o.Add(new ParticleEmitter
        {
            Duration = 0.4f,
            Bursts = [(0f, count)],
            Lifetime = new(0.5f, 0.9f),
            Speed = new(speed * 0.6f, speed * 1.4f),
            Size = new(0.035f, 0.07f),
            Spin = new(-180f, 180f),
            Gravity = 1.5f,
            Drag = 1.2f,
            Shape = EmitterShape.Sphere,
            Radius = 0.15f,
            StartColor = start,
            EndColor = end.WithAlpha(0),
        });
    }
}
