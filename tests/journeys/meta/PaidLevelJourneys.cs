using Game.Gallery;
using Game.Purchasing;

namespace Game.Journeys;

public sealed class PaidLevelJourneys
{
    [Fact]
    public void APaidLevelThatIsDeliveredDuringAnotherLevelIsKept()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.Finish(game.Play(11));
        var statistic = PaidLevelItem.BuildStatistic(game.Config(12).Id, "paid_level");
        var product = game.Get<PurchasingSettings>().Config.Get(game.Get<ISagaLevelsConfig>().ProductId)!;
        var purchase = new Purchase(PlayLevelAction.GallerySource, product, statistic, PaymentStoreId.PlatformStore, null);

        game.Get<EventDispatcher>().Dispatch(new PurchaseEvent(PurchaseEvent.SUCCESS, purchase));
        game.Relaunch();

        Assert.Equal([12], game.Gallery.Record.Levels.Where(level => level.Purchased).Select(level => level.Index));
    }
}
