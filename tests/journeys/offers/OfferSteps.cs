using Game;
using Game.Offers;
using Gemlace.Journeys.Store;

namespace Gemlace.Journeys.Offers;

internal static class OfferSteps
{
    /// <summary>A player who comes to the gallery at this level for the first time since the offer could be made.</summary>
    public static Journey Meet(string offer, int level, Func<Player, Player>? change = null)
    {
        var player = Player.AtLevel(level).WithOffers(offer);
        return Journey.Launch(change?.Invoke(player) ?? player);
    }

    /// <summary>A player whose energy bar is well short of full, as an energy offer asks before it is made.</summary>
    public static Player ShortOfEnergy(this Player player) => player.Prepared(game => game.SetBalance(CommonItems.Energy, 40));

    public static OfferManager Offers(this Journey game) => game.Get<OfferManager>();

    public static OfferModel? Running(this Journey game, string type) => game.Offers().GetModel<OfferModel>(offer => offer.Type == type);

    public static T Opened<T>(this Journey game) where T : OfferWindow
    {
        var window = game.Sees<T>();
        game.Finish(window.Model.ShowCompletion);
        // One that came up by itself takes input a moment after its opening.
        game.UntilInputIsOn();
        return window;
    }

    public static Node Product<T>(this Journey game, string id) where T : OfferProduct =>
        game.Sees<OfferProductView<T>>(view => view.Model?.ID == id).Node;

    /// <summary>
    /// That a struck price is the price of the same thing: the product it names in the shop's own list holds just
    /// what the offer's product does.
    /// </summary>
    public static void StruckPriceIsOfTheSameThing(this Journey game, Reward? reward, string? struck)
    {
        var source = game.Get<Game.Purchasing.PurchaseManager>().ProductConfig.Get(struck);
        Assert.True(source is not null, $"The struck price names {struck}, which the shop does not sell.");
        Assert.Equal(Contents(source.Reward), Contents(reward));
    }

    private static List<string> Contents(Reward? reward) =>
        [.. (reward?.Packs ?? []).Select(pack => pack is ConsumablePack consumable ? $"{consumable.Reference} {consumable.Amount}" : $"{pack}").Order()];

    public static void CloseOffer(this Journey game)
    {
        game.UntilInputIsOn();
        game.Back();
        game.SeesNo<OfferWindow>();
    }

    public static void Collect(this Journey game)
    {
        game.Sees<RewardScreen>();
        game.CollectAll();
    }
}
