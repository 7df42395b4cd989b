namespace Fandrel.Game;

/// <summary>A set of pages, one of which is in front.</summary>
public sealed class TabController : Behaviour
{
    /// <summary>What a set of pages holds.</summary>
    public enum TabContent
    {
        skins = 0,
        unlockableSkins = 1,
        skates = 2,
        characters = 3,
    }

    public const string SpecialTabName = "Tab4";

    public TabContent tabContent { get; init; }

    /// <summary>The pages, indexed by page number.</summary>
    public IReadOnlyList<SceneObject> tabs { get; init; } = [];

    /// <summary>Brings page <paramref name="tab"/> to the front.</summary>
    public void OnTabSelected(int tab)
    {
        if (tab >= 0 && tab < tabs.Count) tabs[tab].Transform.SetAsLastSibling();
    }

    /// <summary>Brings <paramref name="page"/> to the front; the special page is reported.</summary>
    public void OnTabSelected(SceneObject page)
    {
        page.Transform.SetAsLastSibling();
        if (page.Name == SpecialTabName) AnalyticsExtension.LogRVWatched("special_category_tapped");
    }

    /// <summary>The page now in front.</summary>
    public SceneObject? Front => tabs.OrderByDescending(t => t.Transform.SiblingIndex).FirstOrDefault();
}
