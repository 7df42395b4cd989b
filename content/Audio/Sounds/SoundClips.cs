using System.Collections.Concurrent;
using Fandrel.Content.Audio.Synth;
using Fandrel.Platform;

namespace Fandrel.Content.Audio.Sounds;

/// <summary>The game's sounds as clips, each rendered once on first use and shared after.</summary>
public static class SoundClips
{
    static readonly ConcurrentDictionary<string, AudioClip> clips = new();

    public static AudioClip Of(SoundRecipe recipe) =>
        clips.GetOrAdd(recipe.Name, _ => new AudioClip(recipe.Name, Synthesizer.Render(recipe), 1, Synthesizer.SampleRate));

    public static AudioClip Of(LoopRecipe recipe) =>
        clips.GetOrAdd(recipe.Name, _ => new AudioClip(recipe.Name, Synthesizer.RenderLoop(recipe), 1, Synthesizer.SampleRate));

    /// <summary>The main game scene's effect list, in the order its sound object addresses it.</summary>
    public static IReadOnlyList<AudioClip> MainScene() => [.. SoundList.MainScene.Select(Of)];

    /// <summary>The event scenes' effect list.</summary>
    public static IReadOnlyList<AudioClip> EventScene() => [.. SoundList.EventScene.Select(Of)];

    public static AudioClip Rolling => Of(LoopRecipes.Rolling);

    public static AudioClip Music => Of(LoopRecipes.Music);
}
