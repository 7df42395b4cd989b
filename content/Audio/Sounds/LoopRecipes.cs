using Fandrel.Content.Audio.Synth;
using static Fandrel.Content.Audio.Synth.Voices;

namespace Fandrel.Content.Audio.Sounds;

/// <summary>The game's loops: the crowd of coins rolling along the track, and the music.</summary>
public static class LoopRecipes
{
    const float RollSeconds = 2f;
    const int RollJingles = 26;
    const float RollLevelDb = -9f;

    const float Bpm = 112f;
    const float MusicLevelDb = -6f;

    /// <summary>A soft rumble with coins clinking now and then, a little under the effects.</summary>
    public static readonly LoopRecipe Rolling = new("rolling", RollSeconds, RollingLayers()) { LevelDb = RollLevelDb };

    /// <summary>A light, bouncy eight-bar tune in C major: bass, chords, a bell melody and a soft beat.</summary>
    public static readonly LoopRecipe Music = new("music", 8 * 4 * 60f / Bpm, MusicLayers()) { LevelDb = MusicLevelDb };

    static SoundLayer[] RollingLayers()
    {
        var layers = new List<SoundLayer>();
        // Overlapping grains of rumble: each rises and falls over half the loop and they overlap by half, so
        // the sum holds steady and, wrapping, joins itself.
        const int grains = 8;
        var grain = RollSeconds / grains * 2;
        for (var i = 0; i < grains; i++)
            layers.Add(new NoiseLayer
            {
                Delay = i * RollSeconds / grains,
                Envelope = new Envelope(grain / 2, 0, grain / 2, 1f),
                Filter = FilterKind.LowPass,
                CutoffHz = 260,
                Resonance = 0.3f,
                Seed = 40 + i,
            });
        var random = new Random(41);
        for (var i = 0; i < RollJingles; i++)
            layers.Add(Bell(Note(86 + random.Next(0, 12)), delay: (float)random.NextDouble() * RollSeconds, release: 0.05f,
                gain: 0.04f + (float)random.NextDouble() * 0.05f, ratio: 2.4f, depth: 1.2f));
        return [.. layers];
    }

    static SoundLayer[] MusicLayers()
    {
        var beat = 60f / Bpm;
        var bar = beat * 4;
        // I - vi - IV - V, twice; the melody answers itself in the second half.
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] bass = [36, 33, 29, 31, 36, 33, 29, 31];
        // Melody in eighth notes; 0 is a rest.
        int[] melody =
        [
            76, 0, 79, 76, 74, 0, 72, 0,   72, 0, 76, 72, 69, 0, 0, 0,
            69, 0, 72, 77, 76, 0, 74, 0,   74, 0, 71, 74, 79, 0, 0, 0,
            76, 0, 79, 76, 74, 0, 72, 0,   72, 0, 76, 79, 81, 0, 79, 0,
            77, 0, 76, 74, 72, 0, 74, 76,  74, 0, 71, 67, 72, 0, 0, 0,
        ];
        var layers = new List<SoundLayer>();
        for (var b = 0; b < chords.Length; b++)
        {
            var at = b * bar;
            layers.Add(Pluck(Note(bass[b]), at, beat * 1.6f, 0.9f, Waveform.Triangle, 3f));
            layers.Add(Pluck(Note(bass[b] + 12), at + beat * 2, beat * 1.4f, 0.6f, Waveform.Triangle, 3f));
            foreach (var off in new[] { 1f, 3f })
                foreach (var n in chords[b])
                    layers.Add(Pluck(Note(n), at + beat * off, beat * 0.8f, 0.16f, Waveform.Saw, 2f));
            for (var k = 0; k < 4; k++)
            {
                if (k % 2 == 0)
                    layers.Add(Thump(120, 48, 0.16f, at + k * beat, 0.7f));
                layers.Add(Burst(FilterKind.HighPass, 7000, 0.04f, at + k * beat + beat / 2, 0.12f, seed: 60 + b * 4 + k));
            }
        }
        for (var i = 0; i < melody.Length; i++)
            if (melody[i] != 0)
                layers.Add(Bell(Note(melody[i]), i * beat / 2, beat * 0.9f, 0.32f, ratio: 2f, depth: 0.7f));
        return [.. layers];
    }
}
