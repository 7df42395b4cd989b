/*
 * Renders the game's sound recipes to samples and measures them, so that faults of the ear show up
 * as numbers. Effects are checked for clicks, clipping, offset and equal loudness, loops for a
 * join that can't be told from the sound around it. Synthesizer makes the samples and Mastering
 * supplies both the measurements and the limits they are held to. Nothing is played.
 */
using Fandrel.Content.Audio.Sounds;
using Fandrel.Content.Audio.Synth;

namespace Fandrel.Tests.Content;

public class SynthesizedSoundTests
{
    const int Rate = Synthesizer.SampleRate;

    /// <summary>
    /// The two scenes may share sounds, so names are made distinct and each is tested once.
    /// </summary>
    public static TheoryData<string> Effects => [.. SoundList.MainScene.Concat(SoundList.EventScene).Select(r => r.Name).Distinct()];

    /// <summary>
    /// When both scenes have the name, the main scene's recipe is the one tested.
    /// </summary>
    static SoundRecipe Effect(string name) => SoundList.MainScene.Concat(SoundList.EventScene).First(r => r.Name == name);

    [Fact]
    public void Each_scene_has_a_sound_at_every_index_its_operations_use()
    {
        // Equal counts mean that an index valid for one scene's list is valid for the other's.
        Assert.Equal(SoundList.Count, SoundList.MainScene.Count);
        Assert.Equal(SoundList.Count, SoundList.EventScene.Count);
        Assert.All(SoundList.MainScene.Concat(SoundList.EventScene), r => Assert.NotEmpty(r.Layers));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_starts_and_ends_in_silence_without_clipping_or_offset(string name)
    {
        var s = Synthesizer.Render(Effect(name));

        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.True(Mastering.Peak(s) <= Mastering.PeakCeiling, $"peak {Mastering.Peak(s)}");
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
        // A click is a jump out of or into silence: the first and last quarter millisecond stay near zero.
        var edge = Rate / 4000;
        // The edge is a number of samples: a rate of 48000 would give 12. The start is allowed
        // three times the level of the end, which leaves room for a quick attack.
        Assert.True(Mastering.Peak(s.AsSpan(0, edge)) < 0.03f, $"starts at {Mastering.Peak(s.AsSpan(0, edge))}");
        Assert.True(Mastering.Peak(s.AsSpan(s.Length - edge)) < 0.01f, $"ends at {Mastering.Peak(s.AsSpan(s.Length - edge))}");
        // An average away from zero is a constant offset, which uses up headroom without being
        // heard.
        Assert.True(MathF.Abs(s.Average()) < 0.002f, $"offset {s.Average()}");
    }

    [Fact]
    public void Effects_at_the_same_level_sound_equally_loud()
    {
        // Loudness is turned into decibels and the recipe's own level taken off, so a sound meant
        // to be 6 dB quieter, about half the amplitude, still compares as equal.
        var loudness = SoundList.MainScene.Concat(SoundList.EventScene).Distinct()
            .Select(r => (r.Name, Db: 20 * MathF.Log10(Mastering.Loudness(Synthesizer.Render(r), Rate)) - r.LevelDb))
            .ToList();
        var common = 20 * MathF.Log10(Mastering.TargetRms);
        Assert.All(loudness, l => Assert.True(MathF.Abs(l.Db - common) < 1.5f, $"{l.Name} sits at {l.Db:0.0} dB against {common:0.0}"));
    }

    [Fact]
    public void Ten_coin_ticks_a_second_stay_separate_and_clear_of_clipping()
    {
        var tick = Synthesizer.Render(EffectRecipes.CoinTick);
        // Ticks start a tenth of a second apart, so one no longer than that has ended before the
        // next begins.
        Assert.True(tick.Length <= Rate / 10, $"a tick lasts {tick.Length / (float)Rate:0.000} s");

        var second = new float[Rate];
        // Tick k starts at sample k * Rate / 10. Samples are added, not overwritten, so any
        // overlap would raise the peak, and the second condition stops at the buffer's end.
        for (var k = 0; k < 10; k++)
            for (var i = 0; i < tick.Length && k * Rate / 10 + i < second.Length; i++)
                second[k * Rate / 10 + i] += tick[i];
        Assert.True(Mastering.Peak(second) < 1f);
    }

    [Theory]
    [InlineData("rolling")]
    [InlineData("music")]
    public void A_loop_joins_its_start_without_a_step(string name)
    {
        var recipe = name == "rolling" ? LoopRecipes.Rolling : LoopRecipes.Music;
        var s = Synthesizer.RenderLoop(recipe);

        Assert.Equal((int)MathF.Round(recipe.Seconds * Rate), s.Length);
        Assert.True(Mastering.Peak(s) <= Mastering.PeakCeiling);
        Assert.True(MathF.Abs(s.Average()) < 0.001f);
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
            steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The step that 99 percent of neighbouring samples don't exceed: of 1000 sorted steps,
        // number 990. Using it instead of the largest keeps a few sharp jumps from excusing a bad
        // join.
        var typical = steps[(int)(steps.Length * 0.99)];
        var join = MathF.Abs(s[0] - s[^1]);
        Assert.True(join <= typical, $"the join steps {join}, against {typical} inside the loop");
        // The slope carries on across the join too, so there is no kink to hear.
        var bend = MathF.Abs(s[0] - 2 * s[^1] + s[^2]);
        // The bend is the change in slope from the last step to the join: 0.1, 0.2, 0.3 gives 0,
        // while 0.1, 0.2, 0.1 gives 0.2.
        Assert.True(bend <= typical, $"the join bends {bend}");
    }

    [Fact]
    public void A_voice_with_no_attack_still_starts_softly()
    {
        // A square wave under an envelope with zero at both ends is the hardest case, as it would
        // jump straight to full level. The samples next to the ends must be quiet all the same, so
        // the softening has to come from the renderer.
        var s = Synthesizer.Render(new SoundRecipe("abrupt", new ToneLayer { Wave = Waveform.Square, Hz = 440, Envelope = new Envelope(0, 0.1f, 0) }));
        Assert.True(MathF.Abs(s[1]) < 0.01f && MathF.Abs(s[^2]) < 0.01f);
    }
}
