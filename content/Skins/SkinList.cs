using Fandrel.Game;

namespace Fandrel.Content.Skins;

/// <summary>Every money skin, indexed by id.</summary>
public static class SkinList
{
    /// <summary>The skins in id order; skin 0 is the one every player starts with.</summary>
    public static IReadOnlyList<Skin> Build() => [ClassicSkin.Build()];
}
