using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The shop window: skins on tabbed pages with their live preview, and the idle ending's character menu. Closing
/// it rebuilds the coin pools and the run's crowd in the selected skin.
/// </summary>
public sealed class ShopController : Behaviour
{
    const string SpecialCategoryKey = "special_category_active";
    static readonly int[] SpecialSkins = [27, 26, 25, 24, 23, 22, 21];

    /// <summary>Raised when the window closes.</summary>
    public static event Action? OnSkinsConfirmed;

    public Button? btnClose { get; init; }
    public Button? btnSkins { get; init; }
    public Button? btnCharacters { get; init; }
    public required TabController menuSkins { get; init; }
    public SceneObject? skinsMenu { get; init; }
    public SceneObject? charactersMenu { get; init; }
    public SceneObject? sideButtons { get; init; }
    public IReadOnlyList<Button> tabButtons { get; init; } = [];
    public SpecialButton? specialButton { get; init; }

    public bool specialCategoryActive;
    Action? onHide;

    protected override void OnCreate()
    {
        btnClose?.Clicked.Set(Hide);
        EnableMenu(menuSkins, 0);
        specialCategoryActive = RemoteConfig.GetInstance().GetBool(SpecialCategoryKey, false);
    }

    protected override void OnEnable()
    {
        SpecialPanelControl();
        AnalyticsExtension.LogRVWatched("shop_button_tapped");
    }

    protected override void OnStart()
    {
        SpecialPanelControl();
        sideButtons?.SetActive(RemoteHandler.instance.Exists() && RemoteHandler.instance.isCharacteShopOpen);
    }

    /// <summary>The skins menu with its preview.</summary>
    public void OpenSkinShop()
    {
        CameraManager.instance?.EnableSkinsCamera();
        charactersMenu?.Hide();
        skinsMenu?.Show();
        btnSkins?.Owner.Hide();
        btnCharacters?.Owner.Show();
    }

    /// <summary>The idle ending's character menu.</summary>
    public void OpenCharacterShop()
    {
        CameraManager.instance?.EnableCharactersCamera();
        skinsMenu?.Hide();
        charactersMenu?.Show();
        btnSkins?.Owner.Show();
        btnCharacters?.Owner.Hide();
    }

    /// <summary>Shows the window on page <paramref name="tab"/>; <paramref name="onHide"/> runs when it closes.</summary>
    public void OnMenuSelected(int tab, Action? onHide)
    {
        this.onHide = onHide;
        Owner.Show();
        EnableMenu(menuSkins, tab);
    }

    /// <summary>Shows the window on page <paramref name="menu"/>, keeping what runs when it closes.</summary>
    public void OnMenuSelected(int menu) => OnMenuSelected(menu, onHide);

    /// <summary>The skins menu first, then the window on page <paramref name="menu"/>.</summary>
    public void OnMenuSelectedOnProgress(int menu, Action? onHide)
    {
        OpenSkinShop();
        OnMenuSelected(menu, onHide);
    }

    /// <summary>Shows the skins menu when it is the one asked for, with page <paramref name="tab"/> in front.</summary>
    public void EnableMenu(TabController menu, int tab)
    {
        skinsMenu?.SetActive(menu == menuSkins);
        menuSkins.OnTabSelected(tab);
    }

    /// <summary>Closes the window: the preview goes, and the pools and the crowd take the selected skin.</summary>
    public void Hide()
    {
        CameraManager.instance?.DisableSkinsCamera();
        OnSkinsConfirmed?.Invoke();
        CoinPool.instance?.Reset();
        MoneyController.instance?.ResetSkin();
        onHide?.Invoke();
        Owner.Hide();
    }

    /// <summary>The special page's button shows while the category is on and a special skin is owned.</summary>
    public void SpecialPanelControl()
    {
        if (specialButton is null) return;
        var owned = SkinProgress.UnlockedSkins;
        if (specialCategoryActive && SpecialSkins.Any(owned.Contains))
        {
            specialButton.Owner.Show();
            specialButton.SpecialSkinsControl();
        }
        else specialButton.Owner.Hide();
    }

    /// <summary>Locks or frees the window's navigation while a random unlock runs.</summary>
    public void OnRandomUnlockAnimEnded(bool isOn)
    {
        btnClose?.Owner.SetActive(isOn);
        if (RemoteHandler.instance.Exists() && RemoteHandler.instance.isCharacteShopOpen) btnCharacters?.Owner.SetActive(isOn);
        foreach (var tab in tabButtons) tab.Interactable = isOn;
    }
}
