namespace Core.UISolution;

/// <summary>
/// A row of tabs over their content panes. A tab is a label named after the tab plus "Tab"; its pane is named after
/// the tab's name with every "Tab" replaced by "Content", and shows while its tab is the selected one.
/// </summary>
internal sealed class TabbedMenu
{
    private const string TabClassName = "tab";
    private const string CurrentlySelectedTabClassName = "currently-selected-tab";
    private const string UnselectedContentClassName = "unselected-content";
    private const string TabNameSuffix = "Tab";
    private const string ContentNameSuffix = "Content";

    private readonly Node _root;
    private readonly Node _tabs;
    private readonly Node _tabContent;

    public TabbedMenu(Node root)
    {
        _root = root;
        _tabs = root.AddEmpty("tabs").WithClass("tabs");
        _tabContent = root.AddEmpty("tab-content").WithClass("tab-content");
    }

    public void AddTab(string tabName, Node content)
    {
        var tab = _tabs.AddLabel(tabName);
        tab.Node.Name = tabName + TabNameSuffix;
        tab.Node.WithClass(TabClassName);
        content.Name = ContentName(tab.Node);
        content.WithClass(UnselectedContentClassName);
        _tabContent.With(content);
    }

    /// <summary>Makes the tabs answer clicks and selects the first; called once, after the last tab is added.</summary>
    public void RegisterTabCallbacks()
    {
        var tabs = _root.Query(className: TabClassName).ToList();
        foreach (var tab in tabs)
            tab.GetOrAdd<Button>().Clicked += () => OnTabClick(tab);
        Select(tabs[0]);
    }

    private static string ContentName(Node tab) => tab.Name.Replace(TabNameSuffix, ContentNameSuffix, StringComparison.Ordinal);

    private void OnTabClick(Node clicked)
    {
        if (clicked.HasClass(CurrentlySelectedTabClassName))
            return;

        foreach (var tab in _root.Query(className: CurrentlySelectedTabClassName).ToList())
            Unselect(tab);
        Select(clicked);
    }

    private void Select(Node tab)
    {
        tab.WithClass(CurrentlySelectedTabClassName);
        _root.QueryFirst(ContentName(tab))?.RemoveClass(UnselectedContentClassName);
    }

    private void Unselect(Node tab)
    {
        tab.RemoveClass(CurrentlySelectedTabClassName);
        _root.QueryFirst(ContentName(tab))?.WithClass(UnselectedContentClassName);
    }
}
