namespace Game.Offers;

/// <summary>Gives one product, or all with its base id, a template other than the list's.</summary>
internal sealed record ProductViewOverride(string ProductID, AssetReference? ViewReference, bool ExactMatch = false);

/// <summary>A list of products, some of which have templates of their own.</summary>
internal sealed class OfferProductListView : ListView
{
    internal IReadOnlyList<ProductViewOverride> _overrides = [];

    public static bool IsMatch(ProductViewOverride entry, string productID) => entry.ExactMatch
        ? entry.ProductID == productID
        : OfferProduct.GetBaseID(entry.ProductID) == OfferProduct.GetBaseID(productID);

    public override Task Spawn<TModel, TView>(IReadOnlyList<TModel> models, CancellationToken token = default) =>
        Spawn<TModel, TView>(models, model => GetAssetReference(model), token);

    public AssetReference? GetAssetReference(object? model) =>
        model is OfferProduct product
        && _overrides.FirstOrDefault(entry => IsMatch(entry, product.ID))?.ViewReference is { } view
        && view.IsReferenceValid()
            ? view
            : _element;
}
