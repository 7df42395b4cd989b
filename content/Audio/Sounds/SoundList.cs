using Fandrel.Content.Audio.Synth;

namespace Fandrel.Content.Audio.Sounds;

/// <summary>
/// The effect clips of each scene in the order its sound object addresses them. Indices 29 to 33 serve
/// different sounds in the main scene and in the event scenes.
/// </summary>
public static class SoundList
{
    public const int Count = 36;

    /// <summary>The main game scene's effects: the idle area's sounds sit at 29 to 33.</summary>
    public static readonly IReadOnlyList<SoundRecipe> MainScene = Build(
        barrier: EffectRecipes.Barrier,
        at30: EffectRecipes.MoneyCollect,
        at31: EffectRecipes.MoneyDrop,
        at32: EffectRecipes.UnlockArea,
        at33: EffectRecipes.UnlockBuilding);

    /// <summary>The event scenes' effects: the basket, cannon and water sounds sit at 30 to 33.</summary>
    public static readonly IReadOnlyList<SoundRecipe> EventScene = Build(
        barrier: EffectRecipes.Barrier,
        at30: EffectRecipes.BasketSwoosh,
        at31: EffectRecipes.CannonShot,
        at32: EffectRecipes.IntoWater,
        at33: EffectRecipes.OverWater);

    static SoundRecipe[] Build(SoundRecipe barrier, SoundRecipe at30, SoundRecipe at31, SoundRecipe at32, SoundRecipe at33) =>
    [
        EffectRecipes.CoinTick,       // 0
        EffectRecipes.GateGain,       // 1
        EffectRecipes.CoinPickup,     // 2
        EffectRecipes.GateLoss,       // 3
        EffectRecipes.Upgrade,        // 4
        EffectRecipes.OpenChest,      // 5
        EffectRecipes.KeyJingle,      // 6
        EffectRecipes.KeyCollected,   // 7
        EffectRecipes.Whoosh,         // 8
        EffectRecipes.Ding,           // 9
        EffectRecipes.Claps,          // 10
        EffectRecipes.Tap,            // 11
        EffectRecipes.MagnetSuck,     // 12
        EffectRecipes.BigCoin,        // 13
        EffectRecipes.SwitchPress,    // 14
        EffectRecipes.PanelOpen,      // 15
        EffectRecipes.PanelClose,     // 16
        EffectRecipes.Gift,           // 17
        EffectRecipes.PopUp,          // 18
        EffectRecipes.BestPrize,      // 19
        EffectRecipes.Ramp,           // 20
        EffectRecipes.BigUpgrade,     // 21
        EffectRecipes.BallKick,       // 22
        EffectRecipes.StartWhistle,   // 23
        EffectRecipes.MetalHit,       // 24
        EffectRecipes.Crowd,          // 25
        EffectRecipes.EventFailure,   // 26
        EffectRecipes.HitEnemy,       // 27
        EffectRecipes.TouchDown,      // 28
        barrier,                      // 29
        at30,                         // 30
        at31,                         // 31
        at32,                         // 32
        at33,                         // 33
        EffectRecipes.UnderWater,     // 34
        EffectRecipes.Boing,          // 35
    ];
}
