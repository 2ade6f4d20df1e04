namespace Game.Purchasing;

/// <summary>The products of one feature. Every such file under assets/ joins the store's catalogue.</summary>
internal sealed class ProductList : DataAsset
{
    public IReadOnlyList<Product> Products { get; init; } = [];
}
