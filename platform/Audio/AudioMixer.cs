/*
 * Holds a list of voices, each a clip with a position, and moves them along either by mixing
 * samples in Render or by elapsed time alone in Advance. Callers get a Voice from Start and pass
 * it back to Stop, Set and Query, which change or read its fields under the same lock the
 * rendering takes. Moves decides which voices progress, Wrap handles the end of a clip after each
 * step, and Prune then drops the voices that no longer play. Both Render and Advance shift
 * positions, so calling both for the same stretch of time moves the sound twice.
 */
namespace Fandrel.Platform;

/// <summary>
/// Mixes the playing voices into a float buffer for the host's audio device. The game changes voices on the main
/// thread and the device renders on its own thread; both go through one lock held only briefly.
/// </summary>
public sealed class AudioMixer
{
    internal sealed class Voice
    {
        public AudioClip clip = null!;
        /// <summary>
        /// Counted in clip frames, not seconds; the fraction is what Render interpolates with.
        /// </summary>
        public double position;
        public float volume;
        public float pitch;
        public bool loop;
        public bool playing;
        public bool paused;
        public bool ignoresListenerPause;
        public bool oneShot;
    }

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly Stack<Voice> spare = new();
    float volume = 1;
    bool paused;

    /// <summary>Master volume from 0 to 1.</summary>
    public float Volume
    {
        get { lock (gate) return volume; }
        set { lock (gate) volume = Math.Clamp(value, 0, 1); }
    }

    /// <summary>Whether the listener is paused: voices stop advancing, except those that ignore the pause.</summary>
    public bool Paused
    {
        get { lock (gate) return paused; }
        set { lock (gate) paused = value; }
    }

    /// <summary>Number of voices playing.</summary>
    public int Playing
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                foreach (var v in voices)
                    if (v.playing) n++;
                return n;
            }
        }
    }

    internal Voice Start(AudioClip clip, float volume, float pitch, bool loop, bool ignoresListenerPause, Voice? reuse = null)
    {
        lock (gate)
        {
            var v = reuse ?? (spare.Count > 0 ? spare.Pop() : new Voice { oneShot = true });
            v.clip = clip;
            v.position = 0;
            v.volume = volume;
            v.pitch = pitch;
            v.loop = loop;
            v.paused = false;
            v.ignoresListenerPause = ignoresListenerPause;
            // Stop only clears the playing flag, so a voice started again before the next Prune is
            // still listed; adding it twice would mix and advance it twice per pass.
            if (!voices.Contains(v)) voices.Add(v);
            v.playing = true;
            return v;
        }
    }

    internal void Stop(Voice v)
    {
        lock (gate) v.playing = false;
    }

    internal void Set(Voice v, float volume, float pitch, bool loop, bool paused)
    {
        lock (gate)
        {
            v.volume = volume;
            v.pitch = pitch;
            v.loop = loop;
            v.paused = paused;
        }
    }

    internal (bool Playing, double Seconds) Query(Voice v)
    {
        lock (gate) return (v.playing, v.position / v.clip.SampleRate);
    }

    /// <summary>Advances every voice by <paramref name="seconds"/> without producing sound (for a device that does not pull).</summary>
    public void Advance(double seconds)
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (!Moves(v)) continue;
                v.position += seconds * v.clip.SampleRate * v.pitch;
                Wrap(v);
            }
            // Pruned only after the loop, because removing from the list while foreach walks it
            // would throw.
            Prune(false);
        }
    }

    /// <summary>
    /// Fills <paramref name="output"/> (interleaved, <paramref name="channels"/> channels at
    /// <paramref name="sampleRate"/>) with the mix, clipped to [-1, 1].
    /// </summary>
    public void Render(Span<float> output, int channels, int sampleRate)
    {
        output.Clear();
        lock (gate)
        {
            int frames = output.Length / channels;
            foreach (var v in voices)
            {
                if (!Moves(v)) continue;
                var clip = v.clip;
                var samples = clip.Samples;
                // Clip frames per output frame: a 22050 Hz clip at pitch 1 on a 44100 Hz device
                // steps 0.5, so every other output frame falls midway between two clip frames.
                double step = v.pitch * clip.SampleRate / sampleRate;
                float gain = v.volume * volume / AudioClip.FullScale;
                int clipFrames = clip.Frames;
                for (int f = 0; f < frames && v.playing; f++)
                {
                    int i0 = (int)v.position;
                    float frac = (float)(v.position - i0);
                    // The last frame has no successor: in a 100-frame clip, frame 99 blends
                    // towards frame 0 when looping and otherwise with itself.
                    int i1 = i0 + 1 < clipFrames ? i0 + 1 : (v.loop ? 0 : i0);
                    for (int ch = 0; ch < channels; ch++)
                    {
                        int src = clip.Channels == 1 ? 0 : Math.Min(ch, clip.Channels - 1);
                        float a = samples[i0 * clip.Channels + src];
                        float b = samples[i1 * clip.Channels + src];
                        output[f * channels + ch] += (a + (b - a) * frac) * gain;
                    }
                    v.position += step;
                    Wrap(v);
                }
            }
            Prune(false);
        }
        // Clamped once all voices are summed, since two at 0.7 reach 1.4 and must come out as 1.
        // It touches only the caller's buffer, so the lock is already released.
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>
    /// The frame check keeps Render from indexing an empty clip.
    /// </summary>
    bool Moves(Voice v) => v.playing && !v.paused && (!paused || v.ignoresListenerPause) && v.clip.Frames > 0;

    /// <summary>
    /// The remainder keeps the overshoot so that loops stay in time: position 100.25 in a 100-frame
    /// clip becomes 0.25.
    /// </summary>
    static void Wrap(Voice v)
    {
        int frames = v.clip.Frames;
        if (v.position < frames) return;
        if (v.loop) v.position %= frames;
        else v.playing = false;
    }

    void Prune(bool all)
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited. Paused
        // voices still count as playing and stay listed.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.playing && !all) continue;
            voices.RemoveAt(i);
            if (v.oneShot) spare.Push(v);
        }
    }
}
