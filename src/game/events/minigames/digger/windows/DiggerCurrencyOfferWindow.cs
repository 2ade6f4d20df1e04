using Game.Offers;

namespace Game.MiniGames.Digger;

/// <summary>The pickaxes that a player who has run out can buy: a pack for coins, and larger ones from the store.</summary>
internal static class DiggerCurrencyOfferWindow
{
    public const string Address = "digger/DiggerCurrencyOfferWindow";

    [Template(Address)]
    private static Node Build()
    {
        var products = OfferKit.Products(OfferKit.Row, new ProductViewOverride("pickaxes_coins", new PrefabReference(OfferKit.PackRow), ExactMatch: true));
        var dialog = Kit.Dialog("offer.digger.title", Kit.Showcase(Art.Get(DiggerArt.Pickaxe), 420), Kit.Body("offer.digger.text"), products);
        dialog.Node.RaisesCounters();
        return dialog.Add(new ContextOfferWindow { _products = products });
    }
}
