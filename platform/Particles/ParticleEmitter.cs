using System.Numerics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Platform;

/// <summary>
/// Emits and moves particles on the CPU, from a fixed pool of <see cref="MaxParticles"/>, with a random source of
/// its own so decoration never shifts the game's draws. Particles live in world space; the renderer draws
/// <see cref="Particles"/>. Simulated on scaled time.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    Particle[] pool = [];
    int count;
    float clock;
    float emitDebt;
    int nextBurst;
    bool playing;
    RandomStream? random;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Whether emission starts over after <see cref="Duration"/>; when off, the emitter stops and its particles live out.</summary>
    public bool Looping { get; set; }

    /// <summary>Starts playing when enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Largest number of live particles; more are not emitted.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds a new particle lives.</summary>
    public Spread Lifetime { get; set; } = new(1, 1);

    /// <summary>Speed of a new particle in units a second.</summary>
    public Spread Speed { get; set; } = new(2, 4);

    /// <summary>Diameter of a new particle.</summary>
    public Spread Size { get; set; } = new(0.2f, 0.3f);

    /// <summary>Turning speed of a new particle in degrees a second.</summary>
    public Spread Spin { get; set; } = 0;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death; the colour runs from <see cref="StartColor"/> to this over the particle's life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Size at death as a share of the size at birth.</summary>
    public float EndSizeFactor { get; set; } = 1;

    /// <summary>Gravity as a share of 9.81 units a second squared downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>Share of velocity lost each second, 0 to 1.</summary>
    public float Drag { get; set; }

    /// <summary>New particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once at times within each cycle.</summary>
    public (float At, int Count)[] Bursts { get; set; } = [];

    /// <summary>Where new particles start.</summary>
    public EmitterShape Shape { get; set; } = EmitterShape.Sphere;

    /// <summary>Radius of the sphere, hemisphere or cone disc.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25;

    /// <summary>Size of the box shape.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>How the particles look; the renderer's particle material when null.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the emitter is emitting.</summary>
    public bool IsPlaying => playing;

    /// <summary>Whether the emitter is emitting or still has particles alive.</summary>
    public bool IsAlive => playing || count > 0;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    RandomStream Random => random ??= new RandomStream(Owner.Engine.Decoration.Next());

    void EnsurePool()
    {
        if (pool.Length != MaxParticles)
        {
            var grown = new Particle[Math.Max(0, MaxParticles)];
            count = Math.Min(count, grown.Length);
            Array.Copy(pool, grown, count);
            pool = grown;
        }
    }

    /// <summary>Starts a cycle of emission from its beginning.</summary>
    public void Play()
    {
        EnsurePool();
        playing = true;
        clock = 0;
        emitDebt = 0;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles live out, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) count = 0;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="number"/> particles at once, playing or not.</summary>
    public void Emit(int number)
    {
        EnsurePool();
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;
        for (int i = 0; i < number && count < pool.Length; i++) pool[count++] = Spawn(origin, rotation, scale);
    }

    Particle Spawn(Vector3 origin, Quaternion rotation, Vector3 scale)
    {
        var r = Random;
        Vector3 offset, direction;
        switch (Shape)
        {
            case EmitterShape.Point:
                offset = Vector3.Zero;
                direction = r.OnUnitSphere;
                break;
            case EmitterShape.Hemisphere:
                direction = r.OnUnitSphere;
                direction.Y = MathF.Abs(direction.Y);
                offset = direction * Radius * MathF.Cbrt(r.Value);
                break;
            case EmitterShape.Cone:
                {
                    var disc = r.InsideUnitCircle * Radius;
                    offset = new Vector3(disc.X, 0, disc.Y);
                    float spread = MathF.Tan(ConeAngle * MathF.PI / 180f);
                    var sideways = r.InsideUnitCircle * spread;
                    direction = Vector3.Normalize(new Vector3(sideways.X, 1, sideways.Y));
                    break;
                }
            case EmitterShape.Box:
                offset = new Vector3(r.Range(-0.5f, 0.5f), r.Range(-0.5f, 0.5f), r.Range(-0.5f, 0.5f)) * BoxSize;
                direction = Vector3.UnitY;
                break;
            default:
                direction = r.OnUnitSphere;
                offset = direction * Radius * MathF.Cbrt(r.Value);
                break;
        }
        float size = Size.Draw(r) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new Particle
        {
            Position = origin + Vector3.Transform(offset * scale, rotation),
            Velocity = Vector3.Transform(direction, rotation) * Speed.Draw(r),
            Size = size,
            StartSize = size,
            Color = StartColor,
            Lifetime = Math.Max(0.001f, Lifetime.Draw(r)),
            Rotation = r.Range(0f, 360f),
            Spin = Spin.Draw(r),
        };
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        playing = false;
        count = 0;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame() => Simulate(Time.Delta);

    /// <summary>Emits and moves the particles by <paramref name="seconds"/>.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0) return;
        if (playing) EmitFor(seconds);
        var gravity = new Vector3(0, -9.81f * Gravity, 0);
        float keep = Drag > 0 ? MathF.Pow(1 - Math.Clamp(Drag, 0, 1), seconds) : 1;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                pool[i--] = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * seconds) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
            float life = p.Age / p.Lifetime;
            p.Color = Color.Lerp(StartColor, EndColor, life);
            p.Size = p.StartSize * float.Lerp(1, EndSizeFactor, life);
        }
    }

    void EmitFor(float seconds)
    {
        float start = clock;
        clock += seconds;
        for (; nextBurst < Bursts.Length && Bursts[nextBurst].At <= clock; nextBurst++)
            if (Bursts[nextBurst].At >= start || nextBurst == 0 && start == 0) Emit(Bursts[nextBurst].Count);
        emitDebt += Rate * seconds;
        int whole = (int)emitDebt;
        if (whole > 0)
        {
            emitDebt -= whole;
            Emit(whole);
        }
        if (clock < Duration) return;
        if (Looping)
        {
            clock -= Duration;
            nextBurst = 0;
            for (; nextBurst < Bursts.Length && Bursts[nextBurst].At <= clock; nextBurst++) Emit(Bursts[nextBurst].Count);
        }
        else
        {
            playing = false;
        }
    }
}
