namespace Game.Offers;

/// <summary>A list item that sells a product.</summary>
internal interface IOfferProductView : IListViewComponent
{
    Action<OfferProduct>? Handler { set; }

    OfferModel? OfferModel { set; }
}
