using Game.Bank;
using Game.Offers;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Offers;

/// <summary>
/// With every event and offer running, Coin Rush opens over the shop by itself once, at the first visit that finds it,
/// and never again: not at the next visit, nor after an hour, a won level or a relaunch. Its cards stay in the shop.
/// </summary>
public sealed class ShopOpeningOfferJourneys
{
    [Fact]
    public void CoinRushOpensOverTheShopByItselfOnlyAtTheFirstVisit()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents().WithOffers());
        game.CloseWhatOpensByItself();
        var rushes = new List<string>();
        Watch(game, rushes);

        var betweenVisits = new Action[]
        {
            () => { },
            () => game.Skip(TimeSpan.FromHours(1)),
            () =>
            {
                Faults.Drill.WinALevelPastEvents(game);
                Watch(game, rushes);
            },
            () =>
            {
                game.Relaunch();
                Watch(game, rushes);
            },
        };
        for (var visit = 0; visit < betweenVisits.Length; visit++)
        {
            betweenVisits[visit]();
            game.CloseWhatOpensByItself();
            game.Click("main.hud.tab.shop");
            game.Sees<BankWindow>();
            game.Wait(4);
            Assert.Equal(visit == 0 ? 1 : 0, rushes.Count);
            rushes.Clear();
            game.CloseWhatOpensByItself();
            if (!game.Shows<BankWindow>())
                game.Click("main.hud.tab.shop");
            game.Sees<CoinsBankOfferItemView>();
            game.Click("main.hud.tab.home");
            game.SeesNo<BankWindow>();
        }
    }

    private static void Watch(Journey game, List<string> rushes) => game.Get<Container>().Inject(new Watcher(rushes));

    private sealed class Watcher(List<string> rushes)
    {
        [EventHandler(WindowEvent.SHOW_INITIATION)]
        private void OnShown(WindowEvent shown)
        {
            if (shown.Model is OfferWindowModel { Offer.Type: "CoinRush", Source: var source } && source == BankOffersObserver.Context)
                rushes.Add(source);
        }
    }
}
