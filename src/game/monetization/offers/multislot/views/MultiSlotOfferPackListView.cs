namespace Game.Offers;

/// <summary>The packs of one slot, on the first pattern that has room. A lone one is drawn larger.</summary>
internal sealed class MultiSlotOfferPackListView : ListView
{
    /// <summary>For a lone pack with an amount to show.</summary>
    internal required AssetReference _singlePack;
    internal required AssetReference _single;
    internal required IReadOnlyList<PatternLayout> _layouts;

    public override async Task Spawn<TModel, TView>(IReadOnlyList<TModel> models, CancellationToken token = default)
    {
        var template = models switch
        {
            [ConsumablePack { Amount: > 1 }] => _singlePack,
            [_] => _single,
            _ => _element,
        };
        await Spawn<TModel, TView>(models, _ => template, token);

        var items = ActiveInstances().ConvertAll(item => item.Node);
        foreach (var layout in _layouts)
        {
            if (layout.TryApply(items, accurately: layout == _layouts[^1]))
                break;
        }
    }
}
