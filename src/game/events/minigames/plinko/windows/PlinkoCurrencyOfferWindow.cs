using Game.Offers;

namespace Game.MiniGames.Plinko;

/// <summary>The ball tokens that a player who has run out can buy: a pack for coins, and larger ones from the store.</summary>
internal static class PlinkoCurrencyOfferWindow
{
    public const string Address = "plinko/PlinkoCurrencyOfferWindow";

    [Template(Address)]
    private static Node Build()
    {
        var products = OfferKit.Products(OfferKit.Row, new ProductViewOverride("tokens_coins", new PrefabReference(OfferKit.PackRow), ExactMatch: true));
        var dialog = Kit.Dialog("offer.plinko.title", Kit.Showcase(Art.Get(PlinkoArt.Pickaxe), 420), Kit.Body("offer.plinko.text"), products);
        dialog.Node.RaisesCounters();
        return dialog.Add(new ContextOfferWindow { _products = products });
    }
}
