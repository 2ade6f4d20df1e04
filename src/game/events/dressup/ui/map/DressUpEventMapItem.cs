namespace Game.DressUp;

/// <summary>An item type's place on the figure: its tooltip and the play button that opens its levels.</summary>
internal sealed class DressUpEventMapItem : Component
{
    internal int _itemType;
    internal required DressUpEventMapItemTooltip _tooltip;
    internal StateViewContainer? _cost;

    private Action<int>? _onPlayClick;

    public int ItemType
    {
        get => _itemType;
        set => _itemType = value;
    }

    public DressUpEventMapItemTooltip Tooltip => _tooltip;

    public void Initialize(Action<int>? onPlayClick) => _onPlayClick = onPlayClick;

    public void PlayLevel() => _onPlayClick?.Invoke(_itemType);

    /// <summary>What the mark on the bubble says a level costs: the event's own state of purchase.</summary>
    public void ShowCost(string state) => _cost?.State = state == DressUpEventView.TRIAL ? DressUpEventView.UNLOCKED : state;

    /// <summary>The tooltip shows only with a state: active, or inactive when false.</summary>
    public void SetTooltipState(bool? state, Sprite? icon)
    {
        _tooltip.Node.SetActive(state is not null);
        _tooltip.UpdateState(state == true, icon);
    }

    public void ShowVisualItem() => ApplyToVisualItems(show: true);

    public void HideVisualItem() => ApplyToVisualItems(show: false);

    private void ApplyToVisualItems(bool show)
    {
        if (Node.GetInParent<DressUpEventMap>() is not { } map || map.Node.Get<DressUpEventMapFiller>() is not { } filler)
            return;
        if (filler.Config is not { } config)
        {
            Log.Error("Something is wrong, config is null!");
            return;
        }

        if (!config.Entries.ItemTypes.TryGetValue(_itemType, out var typeData))
            return;

        foreach (var index in typeData.Levels)
        {
            foreach (var item in map.GetVisualItems(index))
            {
                if (show)
                    item.ShowVisualItem();
                else
                    item.HideVisualItem();
            }
        }

        SetTooltipState(show ? false : null, null);
    }
}
