/*
 * Ties a tab button to a scrolling grid of PlayerItemView cells. Spawn fills the grid, after which
 * Select sets the check marks and the tab's alert. The owner switches tabs with SetCurrent and has
 * ObtainVisible note the items on screen as seen.
 */
namespace Game.Players;

/// <summary>One tab of the player window: its button and its list of avatars or frames.</summary>
internal sealed class PlayerItemsTab
{
    private const int Columns = 4;

    private readonly ListView _list;
    private readonly Node _alert = Kit.Badge(size: 60).At(Anchor.UpperRight, 12, 18);

    public PlayerItemsTab(string title)
    {
        Tab = Kit.Tab(title, 480).With(_alert);
        // Always four columns wide, so that a short list starts at the left like a long one instead of being centred.
        var grid = Kit.Grid(Columns, PlayerItemView.Side, PlayerItemView.Side)
            .AtLeast(width: Columns * PlayerItemView.Side + (Columns - 1) * Kit.GridSpacing);
        grid.Require<GridLayoutGroup>().ChildAlignment = Anchor.UpperLeft;
        Scroll = Kit.Scroll(0, grid).Stretch(8);
        _list = grid.AsList(PlayerItemView.Address);
    }

    public StateViewContainer Tab { get; }

    public ScrollRect Scroll { get; }

    public bool HasAlert => _alert.ActiveSelf;

    private List<PlayerItemView> Views => _list.ActiveInstances<PlayerItemView>();

    /// <summary>
    /// The selection is fixed in each model here; later changes go through Select.
    /// </summary>
    public Task Spawn(IEnumerable<ItemReference> items, ItemReference? selected, Action<ItemReference> onSelected, CancellationToken token) =>
        _list.Spawn([.. items.Select(item => new PlayerItemModel(item, item == selected, onSelected))], token);

    public void Select(ItemReference? selection)
    {
        Views.ForEach(view => view.UpdateSelection(selection));
        // Only this line updates the alert, so call Select after Spawn and after a marker has been
        // hidden.
        _alert.SetActive(Views.Exists(view => view.IsNotificatorVisible));
    }

    public void SetCurrent(bool isCurrent)
    {
        Tab.State = isCurrent ? "active" : "inactive";
        Scroll.Node.SetActive(isCurrent);
    }

    /// <summary>
    /// A cell counts once its position lies inside the scroll area, even if part of it is cut off.
    /// Markers and the alert stay until they are refreshed.
    /// </summary>
    public void ObtainVisible()
    {
        foreach (var view in Views.Where(view => Scroll.Node.WorldRect.Contains(view.Node.Position)))
            view.Obtain();
    }

    public void Rewind()
    {
        // 1 is the top of the list. Leftover momentum would carry it away again, hence the stop.
        Scroll.VerticalNormalizedPosition = 1;
        Scroll.StopMovement();
    }
}
