namespace Game.Offers;

/// <summary>One layout of the conveyor. Slots that cost money have a template of their own.</summary>
internal sealed class MultiSlotOfferProductListView : ListView
{
    internal required AssetReference _viewIAP;
    internal required IReadOnlyList<MultiSlotOfferContainer> _containers;

    public IReadOnlyList<MultiSlotOfferContainer> Containers => _containers;

    public int SlotsAmount => _containers.Count - 1;

    public override Task Spawn<TModel, TView>(IReadOnlyList<TModel> models, CancellationToken token = default) =>
        Spawn<TModel, TView>(models, model => GetAsset(model), token);

    public AssetReference? GetAsset(object? model) => model is MultiSlotOfferItemModel { Product: OfferProductIAP } ? _viewIAP : _element;
}
