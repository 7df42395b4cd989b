using Dovetta.Pellora;
using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

/// <summary>A chest key on the track, placed only while the chest room still has skins to give.</summary>
public sealed class CollectableKey : Behaviour
{
    const int DefaultKeyFrequency = 3;
    const int HeldKeysShown = 2;
    const string EditorSceneName = "Level Editor";

    /// <summary>Played where the key was taken.</summary>
    public ParticleEmitter? collectParticles { get; init; }

    /// <summary>Every how many player-facing levels a key is placed; -1 every level from the second, 0 never.</summary>
    public int key_frequency_value = DefaultKeyFrequency;

    bool collected;

    protected override void OnStart()
    {
        if (Scenes.Active.Name == EditorSceneName) return;
        key_frequency_value = RemoteConfig.GetInstance().GetInt("key_frequency_value", DefaultKeyFrequency);
        int level = GameManager.levelNumberForEvent;
        bool shown = GameManager.Keys <= HeldKeysShown
            && SkinProgress.UnlockedSkins.Length < SkinProgress.AllSkinsArray.Length
            && key_frequency_value != 0 && level % key_frequency_value == 0
            && level > 1;
        if (!shown) Owner.Hide();
    }

    // The runner and every crowd coin may touch the same key in one step; it counts once.
    /// <summary>Takes the key: it flies to the HUD and the held count rises by one.</summary>
    public void Collect()
    {
        if (collected) return;
        collected = true;
        Haptics.Play(HapticPulse.Medium);
        AudioManager.instance?.KeyPickUpFinal();
        UIController.instance?.Collect(this);
        if (collectParticles.Exists())
        {
            collectParticles.Transform.SetParent(Transform.Parent, true);
            collectParticles.Play();
        }
        Owner.Hide();
    }
}
