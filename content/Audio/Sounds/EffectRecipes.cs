/*
 * Describes each effect as layers of tone and noise with their delays, pitches and gains;
 * SoundClips hands a recipe to the Synthesizer when its clip is first needed. The recipes are
 * static fields, partly built by the helpers at the end, which return arrays of layers that can be
 * spread in among others. SoundClips caches clips by recipe name, so a name must differ from the
 * other effects' and from the loops' "rolling" and "music", or two sounds would share one clip.
 * The random helpers take fixed seeds, so a recipe gets the same layers on each run.
 */
using Fandrel.Content.Audio.Synth;
using static Fandrel.Content.Audio.Synth.Voices;

namespace Fandrel.Content.Audio.Sounds;

/// <summary>The recipe of every effect the game plays.</summary>
public static class EffectRecipes
{
    // Effects heard many times a second sit a little below the rest so a shower of them stays pleasant.
    const float FrequentDb = -4f;
    /// <summary>
    /// In decibels, so -3 scales the amplitude to about 0.71 and the -4 above to about 0.63.
    /// </summary>
    const float BackgroundDb = -3f;

    public static readonly SoundRecipe CoinTick = new("coin_tick",
        Bell(Note(91), release: 0.08f, ratio: 2f, depth: 0.8f),
        Bell(Note(98), delay: 0.012f, release: 0.06f, gain: 0.45f, ratio: 2f, depth: 0.5f))
    { LevelDb = FrequentDb };

    /// <summary>
    /// Notes 84, 88 and 91 climb a major triad in steps of 60 ms. The noise starts at 0.1 s with a
    /// 0.02 s attack, so it peaks as the last note strikes at 0.12 s.
    /// </summary>
    public static readonly SoundRecipe GateGain = new("gate_gain",
        Bell(Note(84), release: 0.22f, gain: 0.8f, ratio: 2f, depth: 1f),
        Bell(Note(88), delay: 0.06f, release: 0.22f, gain: 0.8f, ratio: 2f, depth: 1f),
        Bell(Note(91), delay: 0.12f, release: 0.3f, gain: 0.9f, ratio: 2f, depth: 1f),
        Burst(FilterKind.HighPass, 6000, 0.3f, delay: 0.1f, gain: 0.12f, seed: 3, attack: 0.02f))
    { LevelDb = FrequentDb };

    public static readonly SoundRecipe CoinPickup = new("coin_pickup",
        Bell(Note(83), release: 0.07f, ratio: 2f, depth: 0.6f),
        Bell(Note(88), delay: 0.07f, release: 0.22f, ratio: 2f, depth: 0.8f))
    { LevelDb = FrequentDb };

    /// <summary>
    /// Both saws slide down an octave and stay a semitone apart all the way, which makes the sound
    /// harsh. Move their notes together to keep that clash.
    /// </summary>
    public static readonly SoundRecipe GateLoss = new("gate_loss",
        new ToneLayer { Wave = Waveform.Saw, Hz = Note(57), EndHz = Note(45), Envelope = new Envelope(0.01f, 0.05f, 0.3f, 2f), Filter = FilterKind.LowPass, CutoffHz = 1400, CutoffEndHz = 300, Gain = 0.7f },
        new ToneLayer { Wave = Waveform.Saw, Hz = Note(56), EndHz = Note(44), Envelope = new Envelope(0.01f, 0.05f, 0.3f, 2f), Filter = FilterKind.LowPass, CutoffHz = 1400, CutoffEndHz = 300, Gain = 0.5f },
        Thump(140, 60, 0.2f, gain: 0.8f));

    /// <summary>
    /// The slide lasts 0.01 + 0.12 + 0.12 = 0.25 s, so both bells, at 0.2 s, strike while it fades.
    /// </summary>
    public static readonly SoundRecipe Upgrade = new("upgrade",
        new ToneLayer { Wave = Waveform.Triangle, Hz = Note(72), EndHz = Note(84), Envelope = new Envelope(0.01f, 0.12f, 0.12f), Gain = 0.6f },
        Bell(Note(96), delay: 0.2f, release: 0.35f, gain: 0.7f, ratio: 2f),
        Bell(Note(91), delay: 0.2f, release: 0.35f, gain: 0.5f, ratio: 2f));

    public static readonly SoundRecipe OpenChest = new("open_chest",
        Burst(FilterKind.BandPass, 300, 0.25f, gain: 0.7f, seed: 5, attack: 0.05f, cutoffEndHz: 1500),
        Thump(110, 55, 0.25f, delay: 0.18f),
        Bell(Note(84), delay: 0.22f, release: 0.3f, gain: 0.5f),
        Bell(Note(88), delay: 0.28f, release: 0.3f, gain: 0.5f),
        Bell(Note(91), delay: 0.34f, release: 0.45f, gain: 0.6f));

    public static readonly SoundRecipe KeyJingle = new("key_jingle",
        Bell(Note(93), release: 0.12f, gain: 0.7f, ratio: 3.7f, depth: 2.5f),
        Bell(Note(96), delay: 0.07f, release: 0.2f, gain: 0.7f, ratio: 3.7f, depth: 2.5f));

    public static readonly SoundRecipe KeyCollected = new("key_collected",
        Bell(Note(88), release: 0.12f, gain: 0.7f, ratio: 3.7f, depth: 2f),
        Bell(Note(93), delay: 0.07f, release: 0.12f, gain: 0.7f, ratio: 3.7f, depth: 2f),
        Bell(Note(100), delay: 0.14f, release: 0.35f, gain: 0.8f, ratio: 3.7f, depth: 2f));

    public static readonly SoundRecipe Whoosh = new("whoosh",
        new NoiseLayer { Filter = FilterKind.BandPass, CutoffHz = 300, CutoffEndHz = 3000, Resonance = 0.55f, Envelope = new Envelope(0.14f, 0, 0.22f, 2f), Seed = 8 })
    { LevelDb = BackgroundDb };

    public static readonly SoundRecipe Ding = new("ding",
        Bell(Note(88), release: 0.6f, ratio: 2.76f, depth: 1.2f),
        Bell(Note(100), release: 0.3f, gain: 0.3f, ratio: 2f, depth: 0.5f));

    public static readonly SoundRecipe Claps = new("claps", ClapCrowd(28, 1.6f, seed: 11));

    public static readonly SoundRecipe Tap = new("tap",
        Blip(Note(81), Note(76), 0.05f, gain: 0.9f),
        Burst(FilterKind.LowPass, 2500, 0.015f, gain: 0.25f, seed: 2, attack: 0.002f))
    { LevelDb = FrequentDb };

    public static readonly SoundRecipe MagnetSuck = new("magnet_suck",
        new ToneLayer { Hz = 300, EndHz = 1300, Envelope = new Envelope(0.02f, 0.08f, 0.1f), VibratoHz = 22, VibratoSemitones = 0.6f, Gain = 0.8f },
        Burst(FilterKind.BandPass, 1000, 0.15f, gain: 0.25f, seed: 4, attack: 0.04f, cutoffEndHz: 4000))
    { LevelDb = FrequentDb };

    public static readonly SoundRecipe BigCoin = new("big_coin",
        Bell(Note(84), release: 0.45f, ratio: 2f, depth: 1.4f),
        Bell(Note(72), release: 0.35f, gain: 0.5f, ratio: 2f, depth: 0.6f),
        Bell(Note(91), delay: 0.05f, release: 0.4f, gain: 0.4f, ratio: 2f));

    /// <summary>
    /// Two short noise clicks 50 ms apart, the second lower and softer, like a switch going down
    /// and springing back.
    /// </summary>
    public static readonly SoundRecipe SwitchPress = new("switch_press",
        Blip(Note(57), Note(52), 0.05f, wave: Waveform.Square, gain: 0.7f),
        Burst(FilterKind.BandPass, 3000, 0.02f, gain: 0.5f, seed: 6, attack: 0.002f),
        Burst(FilterKind.BandPass, 2400, 0.02f, delay: 0.05f, gain: 0.35f, seed: 7, attack: 0.002f));

    /// <summary>
    /// The bells climb 84, 88, 91 here and fall from 91 to 84 in PanelClose. Sleigh bell seeds 21
    /// and 22 expand to 210-217 and 220-227, so the two panels share no burst seed.
    /// </summary>
    public static readonly SoundRecipe PanelOpen = new("panel_open",
        [.. SleighBells(0, 0.5f, 21), Bell(Note(84), delay: 0.05f, release: 0.2f, gain: 0.5f), Bell(Note(88), delay: 0.12f, release: 0.2f, gain: 0.5f), Bell(Note(91), delay: 0.19f, release: 0.35f, gain: 0.6f)]);

    public static readonly SoundRecipe PanelClose = new("panel_close",
        [.. SleighBells(0, 0.35f, 22), Bell(Note(91), delay: 0.03f, release: 0.18f, gain: 0.5f), Bell(Note(84), delay: 0.1f, release: 0.3f, gain: 0.5f)]);

    public static readonly SoundRecipe Gift = new("gift",
        Bell(Note(84), release: 0.3f, gain: 0.6f, ratio: 4f, depth: 1f), Bell(Note(88), delay: 0.1f, release: 0.3f, gain: 0.6f, ratio: 4f, depth: 1f),
        Bell(Note(91), delay: 0.2f, release: 0.3f, gain: 0.6f, ratio: 4f, depth: 1f), Bell(Note(96), delay: 0.3f, release: 0.6f, gain: 0.7f, ratio: 4f, depth: 1f));

    public static readonly SoundRecipe PopUp = new("pop_up",
        Blip(420, 980, 0.09f),
        Bell(Note(84), delay: 0.05f, release: 0.2f, gain: 0.35f, ratio: 2f, depth: 0.5f));

    public static readonly SoundRecipe BestPrize = new("best_prize", Fanfare(72, 0.0f));

    public static readonly SoundRecipe Ramp = new("ramp",
        new ToneLayer { Wave = Waveform.Square, Hz = 90, EndHz = 180, Envelope = new Envelope(0.03f, 0.35f, 0.12f), Filter = FilterKind.LowPass, CutoffHz = 500, VibratoHz = 14, VibratoSemitones = 0.3f, Gain = 0.6f },
        Burst(FilterKind.LowPass, 900, 0.4f, gain: 0.25f, seed: 9, attack: 0.05f))
    { LevelDb = BackgroundDb };

    /// <summary>
    /// The slide ends on note 84, the top of the chord, and lasts 0.32 s; the chord enters at 0.28
    /// s, so no gap opens between them.
    /// </summary>
    public static readonly SoundRecipe BigUpgrade = new("big_upgrade",
        [new ToneLayer { Wave = Waveform.Triangle, Hz = Note(60), EndHz = Note(84), Envelope = new Envelope(0.02f, 0.2f, 0.1f), Gain = 0.5f }, .. Chord([72, 76, 79, 84], 0.28f, 0.6f)]);

    public static readonly SoundRecipe BallKick = new("ball_kick",
        Thump(160, 50, 0.18f),
        Burst(FilterKind.LowPass, 1800, 0.05f, gain: 0.5f, seed: 12, attack: 0.002f));

    /// <summary>
    /// Tone and noise both sit at 2700 Hz with the same times, so the noise reads as breath in the
    /// whistle; change them together.
    /// </summary>
    public static readonly SoundRecipe StartWhistle = new("start_whistle",
        new ToneLayer { Hz = 2700, Envelope = new Envelope(0.02f, 0.4f, 0.08f, 1.5f), VibratoHz = 28, VibratoSemitones = 0.5f, Gain = 0.6f },
        new NoiseLayer { Filter = FilterKind.BandPass, CutoffHz = 2700, Resonance = 0.6f, Envelope = new Envelope(0.02f, 0.4f, 0.08f), Gain = 0.4f, Seed = 13 });

    public static readonly SoundRecipe MetalHit = new("metal_hit",
        Bell(520, release: 0.8f, ratio: 1.41f, depth: 5f),
        Bell(1370, release: 0.5f, gain: 0.4f, ratio: 1.73f, depth: 3f),
        Burst(FilterKind.HighPass, 3000, 0.03f, gain: 0.4f, seed: 14, attack: 0.002f));

    /// <summary>
    /// The noise bed lasts 0.4 + 0.8 + 0.8 = 2 s and the claps start before 1.8 * 0.8 = 1.44 s, so
    /// they stay inside it. Scaling by 0.6 brings their gains from 0.5-1 down to 0.3-0.6, under the
    /// bed's 0.9.
    /// </summary>
    public static readonly SoundRecipe Crowd = new("crowd",
        [new NoiseLayer { Filter = FilterKind.BandPass, CutoffHz = 700, CutoffEndHz = 900, Resonance = 0.3f, Envelope = new Envelope(0.4f, 0.8f, 0.8f, 1.5f), Seed = 15, Gain = 0.9f },
         .. ClapCrowd(20, 1.8f, seed: 16).Select(c => c with { Gain = c.Gain * 0.6f })])
    { LevelDb = BackgroundDb };

    /// <summary>
    /// Four steps down, 0.28 s apart: plucks at 0, 0.28 and 0.56, then the saw at 0.84. A new tempo
    /// has to change all of them.
    /// </summary>
    public static readonly SoundRecipe EventFailure = new("event_failure",
        Pluck(Note(55), 0, 0.3f, 0.7f), Pluck(Note(54), 0.28f, 0.3f, 0.7f), Pluck(Note(53), 0.56f, 0.3f, 0.7f),
        new ToneLayer { Wave = Waveform.Saw, Hz = Note(52), EndHz = Note(50), Delay = 0.84f, Envelope = new Envelope(0.01f, 0.3f, 0.3f), Filter = FilterKind.LowPass, CutoffHz = 900, VibratoHz = 6, VibratoSemitones = 0.25f, Gain = 0.7f });

    public static readonly SoundRecipe HitEnemy = new("hit_enemy",
        Thump(100, 40, 0.25f),
        Burst(FilterKind.LowPass, 900, 0.12f, gain: 0.6f, seed: 17, attack: 0.002f));

    /// <summary>
    /// The noise starts at 0.2 s and takes 0.3 s to rise, so it is at its fullest from 0.5 s, after
    /// the fanfare's chord at 0.33 s.
    /// </summary>
    public static readonly SoundRecipe TouchDown = new("touch_down",
        [.. Fanfare(67, 0f), new NoiseLayer { Filter = FilterKind.BandPass, CutoffHz = 800, Resonance = 0.3f, Delay = 0.2f, Envelope = new Envelope(0.3f, 0.4f, 0.6f), Seed = 18, Gain = 0.4f }]);

    public static readonly SoundRecipe Barrier = new("barrier",
        Burst(FilterKind.BandPass, 2200, 0.03f, gain: 0.6f, seed: 19, attack: 0.002f),
        Bell(Note(86), delay: 0.06f, release: 0.25f, ratio: 3.5f, depth: 2f),
        Bell(Note(91), delay: 0.14f, release: 0.45f, ratio: 3.5f, depth: 2f));

    public static readonly SoundRecipe MoneyCollect = new("money_collect",
        Burst(FilterKind.BandPass, 2600, 0.05f, gain: 0.6f, seed: 20, attack: 0.004f),
        Blip(Note(79), null, 0.06f, gain: 0.5f))
    { LevelDb = FrequentDb };

    public static readonly SoundRecipe MoneyDrop = new("money_drop",
        Blip(Note(74), Note(67), 0.07f, gain: 0.8f),
        Burst(FilterKind.BandPass, 1500, 0.04f, gain: 0.3f, seed: 23, attack: 0.004f))
    { LevelDb = FrequentDb };

    public static readonly SoundRecipe UnlockArea = new("unlock_area", Chord([72, 76, 79, 84, 88], 0f, 0.8f, spread: 0.05f));

    public static readonly SoundRecipe UnlockBuilding = new("unlock_building",
        [Thump(120, 60, 0.2f), .. Chord([67, 72, 76, 79], 0.1f, 0.6f, spread: 0.04f)]);

    public static readonly SoundRecipe BasketSwoosh = new("basket_swoosh",
        new NoiseLayer { Filter = FilterKind.BandPass, CutoffHz = 1500, CutoffEndHz = 5000, Resonance = 0.5f, Envelope = new Envelope(0.05f, 0.05f, 0.2f), Seed = 24 },
        Burst(FilterKind.HighPass, 5000, 0.15f, delay: 0.1f, gain: 0.4f, seed: 25, attack: 0.01f));

    /// <summary>A ball into a goal's net: a soft thud and the net's rustle.</summary>
    public static readonly SoundRecipe GoalNet = new("goal_net",
        Thump(120, 55, 0.2f, gain: 0.8f),
        new NoiseLayer { Filter = FilterKind.BandPass, CutoffHz = 900, CutoffEndHz = 2500, Resonance = 0.4f, Delay = 0.03f, Envelope = new Envelope(0.03f, 0.08f, 0.3f), Seed = 32, Gain = 0.6f });

    /// <summary>A splash with a harbour bell after it.</summary>
    public static readonly SoundRecipe HarbourBell = new("harbour_bell",
        Burst(FilterKind.LowPass, 2500, 0.25f, gain: 0.6f, seed: 33, attack: 0.01f, cutoffEndHz: 500),
        Bell(Note(79), delay: 0.08f, release: 0.7f, gain: 0.7f, ratio: 2.76f, depth: 1.5f),
        Bell(Note(86), delay: 0.16f, release: 0.6f, gain: 0.4f, ratio: 2.76f, depth: 1f));

    /// <summary>A spooky two-note chime with a wobble.</summary>
    public static readonly SoundRecipe SpookyChime = new("spooky_chime",
        new ToneLayer { Wave = Waveform.Triangle, Hz = Note(76), EndHz = Note(71), Envelope = new Envelope(0.02f, 0.15f, 0.35f), VibratoHz = 7, VibratoSemitones = 0.6f, Gain = 0.6f },
        Bell(Note(83), delay: 0.12f, release: 0.5f, gain: 0.5f, ratio: 3.5f, depth: 1.2f),
        Burst(FilterKind.HighPass, 5000, 0.12f, gain: 0.25f, seed: 34, attack: 0.01f));

    public static readonly SoundRecipe CannonShot = new("cannon_shot",
        Thump(90, 35, 0.5f),
        Burst(FilterKind.LowPass, 1200, 0.5f, gain: 0.8f, seed: 26, attack: 0.002f, cutoffEndHz: 200));

    /// <summary>
    /// 220 and 233 Hz beat against each other 13 times a second, which gives the rasp; equal
    /// envelopes keep both sounding throughout.
    /// </summary>
    public static readonly SoundRecipe Buzzer = new("buzzer",
        new ToneLayer { Wave = Waveform.Square, Hz = 220, Envelope = new Envelope(0.01f, 0.6f, 0.1f, 1.5f), Filter = FilterKind.LowPass, CutoffHz = 1500, Gain = 0.6f },
        new ToneLayer { Wave = Waveform.Square, Hz = 233, Envelope = new Envelope(0.01f, 0.6f, 0.1f, 1.5f), Filter = FilterKind.LowPass, CutoffHz = 1500, Gain = 0.4f })
    { LevelDb = BackgroundDb };

    /// <summary>
    /// The cutoff falls from 3000 to 300 as the splash sinks, and six bubbles follow from 0.15 s;
    /// OverWater opens its low-pass upwards instead.
    /// </summary>
    public static readonly SoundRecipe IntoWater = new("into_water",
        [Burst(FilterKind.LowPass, 3000, 0.5f, gain: 0.8f, seed: 27, attack: 0.01f, cutoffEndHz: 300), .. Bubbles(0.15f, 6, 28)]);

    public static readonly SoundRecipe OverWater = new("over_water",
        Burst(FilterKind.LowPass, 400, 0.4f, gain: 0.8f, seed: 29, attack: 0.06f, cutoffEndHz: 4000),
        Burst(FilterKind.HighPass, 3000, 0.25f, delay: 0.2f, gain: 0.3f, seed: 30, attack: 0.01f));

    public static readonly SoundRecipe UnderWater = new("under_water", Bubbles(0f, 10, 31));

    /// <summary>
    /// The second layer runs at twice the first's pitch from start to end, 280 to 1040 against 140
    /// to 520. Glide and vibrato must match too, or the octave drifts apart.
    /// </summary>
    public static readonly SoundRecipe Boing = new("boing",
        new ToneLayer { Hz = 140, EndHz = 520, GlideSeconds = 0.12f, Envelope = new Envelope(0.005f, 0.05f, 0.35f), VibratoHz = 11, VibratoSemitones = 1.2f },
        new ToneLayer { Wave = Waveform.Triangle, Hz = 280, EndHz = 1040, GlideSeconds = 0.12f, Envelope = new Envelope(0.005f, 0.05f, 0.25f), VibratoHz = 11, VibratoSemitones = 1.2f, Gain = 0.3f });

    /// <summary>
    /// Scatters short noise bursts over a stretch of time. Multiplying two draws crowds the starts
    /// towards the beginning, averaging 0.25 instead of 0.5, so the applause thins out. For Claps,
    /// with 1.6 s, starts fall below 1.28 s and average 0.32 s; the factor 0.8 leaves the last clap
    /// room to fade.
    /// </summary>
    static SoundLayer[] ClapCrowd(int claps, float seconds, int seed)
    {
        var random = new Random(seed);
        var layers = new SoundLayer[claps];
        for (var i = 0; i < claps; i++)
        {
            var at = (float)(random.NextDouble() * random.NextDouble()) * seconds * 0.8f;
            // The draws come in a fixed order, so adding or moving one changes the later claps.
            // Noise seeds count up from seed * 100, 1100 to 1127 for Claps; with more than 100
            // claps they would run into the next seed's range.
            layers[i] = Burst(FilterKind.BandPass, 900 + (float)random.NextDouble() * 900, 0.06f + (float)random.NextDouble() * 0.05f,
                delay: at, gain: 0.5f + (float)random.NextDouble() * 0.5f, seed: seed * 100 + i, attack: 0.002f);
        }
        return layers;
    }

    /// <summary>
    /// Eight equal bursts spread evenly, the first at delay: over 0.5 s they come every 0.0625 s
    /// and the last starts at 0.4375 s. Seeds are ten apart, so more than ten bursts would reach
    /// into the next seed's range.
    /// </summary>
    static SoundLayer[] SleighBells(float delay, float seconds, int seed)
    {
        var layers = new SoundLayer[8];
        for (var i = 0; i < layers.Length; i++)
            layers[i] = Burst(FilterKind.HighPass, 6000, 0.05f, delay: delay + i * seconds / layers.Length, gain: 0.3f, seed: seed * 10 + i, attack: 0.002f);
        return layers;
    }

    /// <summary>
    /// Plucks the notes in the order given, each spread seconds after the one before; the default 0
    /// sounds them together. UnlockArea's five notes start at 0, 0.05, 0.1, 0.15 and 0.2 s.
    /// </summary>
    static SoundLayer[] Chord(int[] notes, float delay, float release, float spread = 0f)
    {
        var layers = new SoundLayer[notes.Length];
        for (var i = 0; i < notes.Length; i++)
            layers[i] = Pluck(Note(notes[i]), delay + i * spread, release, 0.5f, Waveform.Triangle, 4f);
        return layers;
    }

    /// <summary>
    /// Three rising notes, then a longer chord with a bell two octaves above the root. Root 72
    /// gives 72, 76, 79, then 72, 76, 79, 84 together with bell 96.
    /// </summary>
    static SoundLayer[] Fanfare(int root, float delay)
    {
        int[] steps = [0, 4, 7];
        var layers = new List<SoundLayer>();
        for (var i = 0; i < steps.Length; i++)
            layers.Add(Pluck(Note(root + steps[i]), delay + i * 0.11f, 0.15f, 0.6f));
        // The chord's 0.33 is three steps of 0.11, the slot after the last single note, so it must
        // move if steps or the spacing change.
        foreach (var n in new[] { 0, 4, 7, 12 })
            layers.Add(Pluck(Note(root + n), delay + 0.33f, 0.7f, 0.45f));
        layers.Add(Bell(Note(root + 24), delay + 0.33f, 0.6f, 0.3f));
        return [.. layers];
    }

    /// <summary>
    /// Short tones that each slide up to 2.2 times their starting pitch: starts of 300 to 800 Hz
    /// end between 660 and 1760 Hz.
    /// </summary>
    static SoundLayer[] Bubbles(float delay, int count, int seed)
    {
        var random = new Random(seed);
        var layers = new SoundLayer[count];
        for (var i = 0; i < count; i++)
        {
            var hz = 300 + (float)random.NextDouble() * 500;
            // The random shift stays under 0.03 s against a step of 0.07 s, so bubbles keep their
            // order and start at least 0.04 s apart. UnderWater's tenth starts between 0.63 and
            // 0.66 s.
            layers[i] = new ToneLayer { Hz = hz, EndHz = hz * 2.2f, Delay = delay + i * 0.07f + (float)random.NextDouble() * 0.03f, Envelope = new Envelope(0.004f, 0, 0.05f, 2f), Gain = 0.6f };
        }
        return layers;
    }
}
