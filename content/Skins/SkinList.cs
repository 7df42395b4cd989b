using Fandrel.Game;

namespace Fandrel.Content.Skins;

/// <summary>Every money skin, indexed by id.</summary>
public static class SkinList
{
    /// <summary>The skins in id order; skin 0 is the one every player starts with.</summary>
    public static IReadOnlyList<Skin> Build()
    {
        var classic = ClassicSkin.Build();
        var designs = SkinDesigns.All;
        var skins = new List<Skin>
        {
            new()
            {
                id = classic.id,
                img = SkinCoins.Picture(designs[0]),
                coinPrefabs = classic.coinPrefabs,
                HorizontalSpaceBetween = classic.HorizontalSpaceBetween,
                skinType = classic.skinType,
            },
        };
        skins.AddRange(designs.Skip(1).Select(SkinCoins.Build));
        return skins;
    }
}
