namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The shop window.</summary>
    public ShopController? shopController;

    /// <summary>The new-skin screen.</summary>
    public SkinUnlockedScreen? skinUnlockedScreen;

    /// <summary>The seasonal skin offer's pop-up.</summary>
    public MothersDayOfferScript? mothersDayPanel;

    /// <summary>Opens the new-skin screen.</summary>
    public void ShowSkinUnlockedScreen() => skinUnlockedScreen?.Show();
}
