namespace Game.Offers;

internal static class OfferListExtensions
{
    /// <summary>Fills a list with product views, and tells each its offer and whom to call for a purchase.</summary>
    public static async Task SpawnProducts<TModel>(
        this ListView list, OfferModel offer, IReadOnlyList<TModel> models, Action<OfferProduct> handler, CancellationToken token)
    {
        await list.Spawn<TModel, IOfferProductView>(models, token);
        foreach (var view in list.ActiveInstances<IOfferProductView>())
        {
            view.Handler = handler;
            view.OfferModel = offer;
        }
    }
}
