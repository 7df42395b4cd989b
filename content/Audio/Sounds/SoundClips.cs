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
    public static IReadOnlyList<AudioClip> MainScene() => All(SoundList.MainScene);

    /// <summary>The event scenes' effect list.</summary>
    public static IReadOnlyList<AudioClip> EventScene() => All(SoundList.EventScene);

    // The recipes render side by side, so a scene's whole list costs about as long as its longest sound.
    static AudioClip[] All(IReadOnlyList<SoundRecipe> recipes)
    {
        var list = new AudioClip[recipes.Count];
        Parallel.For(0, recipes.Count, i => list[i] = Of(recipes[i]));
        return list;
    }

    public static AudioClip Rolling => Of(LoopRecipes.Rolling);

    public static AudioClip Music => Of(LoopRecipes.Music);
}
