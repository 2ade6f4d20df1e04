namespace Game.Offers;

/// <summary>A product for items, or a free one.</summary>
internal sealed class OfferProductPackView : OfferProductView<OfferProductPack>
{
    internal PackListView? _pricePacks;

    /// <summary>Shown in place of an empty price.</summary>
    internal Node? _free;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        _free?.SetActive(Model.Price.Count == 0);
        if (_pricePacks is not null)
            await _pricePacks.Spawn(Model.Price, token);
    }
}
