using Game.Offers;
using Gemlace.Server;

namespace Gemlace.Testing;

/// <summary>Offers open their windows unasked, so a journey meets only those that it asks for.</summary>
internal static class PlayerOffers
{
    /// <param name="names">Catalogue offers by file name, and campaign offers by campaign type. None means all.</param>
    public static Player WithOffers(this Player player, params string[] names) =>
        player with { MeetsOffer = name => names.Length == 0 || names.Contains(name) };

    /// <summary>Keeps the other offers out of the coming launch's catalogue and off the server's schedule.</summary>
    public static void WithholdOffers(this Player player, Schedule schedule)
    {
        var met = OfferCatalog.Shipped().Offers.Where(offer => player.MeetsOffer(offer.AssetName));
        RootContainer.Instance.BindInstance(new OfferCatalog([.. met]));

        var withheld = Assets.All<LCConfiguration>()
            .Where(entry => entry.Supertype == LoadableOfferConfig.Supertype && !player.MeetsOffer(entry.Type))
            .Select(entry => entry.Type)
            .ToList();
        foreach (var campaign in schedule.Loadable.All().Where(campaign => withheld.Contains(campaign.Type)))
            schedule.Loadable.Remove(campaign.Id);
    }
}
