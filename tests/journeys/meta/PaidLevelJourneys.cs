/*
 * Starts paid and premium levels in a launched game and checks what each start costs, which source
 * it reports and whether a purchase stays with its level. Each test launches its own game, marks
 * levels as paid or premium through their config where it needs to, and sets up the tokens that
 * decide the cost. Play then goes through the game's own actions or its tiles, and the results are
 * read only once that start has finished or its board is ready. The last test delivers a purchase
 * as an event instead, while another level is being played.
 */
using Game.EventLocations;
using Game.Gallery;
using Game.Purchasing;
using Gemlace.Journeys.Economy;
using Game;

namespace Gemlace.Journeys.Meta;

public sealed class PaidLevelJourneys
{
    [Fact]
    public void AnAdOpensALockedLevelAndAPurchaseStartsAPaidOne()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        // The level comes from the second page, which is still locked for a player at level 11:
        // the ad has to open this one level and leave its page locked.
        var level = game.Gallery.Record.GetPage("Stage_2").Levels[0];
        game.Config(level.Index).SetPaid(true);
        // With neither kind of token in hand, the unlock has to go through an ad and the paid
        // start through a purchase.
        game.SetBalance(CommonItems.PremiumToken, 0);
        game.SetBalance(CommonItems.TokenAds, 0);
        game.Until(() => game.Get<UnlockLevelAction>().Placement!.IsReady(), "an ad to load");

        // The unlock is only begun here. It waits for the ad, so the ad must be watched before
        // Finish; the paid start below waits for its purchase in the same way.
        var unlock = game.Get<UnlockLevelAction>().Do(level.Id, LevelUtils.LevelCostType.AdsUnlock);
        game.WatchAd();
        game.Finish(unlock);
        Assert.True(level.IsUnlocked() && game.Gallery.Record.GetPage("Stage_2").IsLocked());

        var play = game.Play(level.Index);
        game.ConfirmPurchase();
        game.Finish(play);
        Assert.Equal((level.Index, "inapp", true), (game.Launched.LevelId, game.Launched.Source, level.Purchased));
    }

    [Fact]
    public void APremiumTokenBuysAPaidLevelForGoodAndCostsNothingWhileTokensAreUnlimited()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        var (paid, premium) = (game.Gallery.Record.GetLevel(11), game.Config(12));
        game.Config(11).SetPaid(true);
        premium.SetPremium(true);
        // Two tokens let a charge be told from no charge: the paid level takes one, 2 - 1 = 1, and
        // both later starts must leave that 1 as it is.
        game.SetBalance(CommonItems.PremiumToken, 2);

        Assert.Equal(LevelUtils.LevelCostType.FreePaidPlay, game.CostOf(11));
        game.Finish(game.Play(11));
        Assert.Equal(("inapp", 1, true), (game.Launched.Source, game.Balance(CommonItems.PremiumToken), paid.Purchased));
        // A paid level's board wears the gold frame.
        game.UntilBoardIsReady();
        game.Picture("level/paid-board");

        // Bought once, the level is not paid for again.
        game.EnterMeta();
        // The same cost type as the first time is passed on purpose, so it is the level's
        // Purchased mark that has to prevent a second charge.
        game.Finish(game.Get<PlayLevelAction>().Do(paid.Id, LevelUtils.LevelCostType.FreePaidPlay));
        Assert.Equal(1, game.Balance(CommonItems.PremiumToken));

        game.EnterMeta();
        game.Credit(new UnlimitedPack(CommonItems.PremiumToken, 600));
        Assert.Equal(LevelUtils.LevelCostType.FreePremiumPlay, game.CostOf(12));
        game.Finish(game.Play(12));
        Assert.Equal((12, "token_premium", 1), (game.Launched.LevelId, game.Launched.Source, game.Balance(CommonItems.PremiumToken)));
    }

    [Fact]
    public void APremiumTileShowsItsPriceAgainWhenUnlimitedTokensRunOutAndATapThenPaysIt()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.UntilGalleryIsReady();
        game.Config(12).SetPremium(true);
        // With no counted tokens, only the unlimited grant can make the level free, so its end has
        // to bring the price back.
        game.SetBalance(CommonItems.PremiumToken, 0);
        game.Credit(new UnlimitedPack(CommonItems.PremiumToken, 60));
        var tile = game.Tile(12);
        game.Until(() => tile._levelCostStateController.State == "Free", "the premium level to be free");

        // The grant ends with no transaction; nothing else on the gallery changes.
        game.Skip(TimeSpan.FromSeconds(61));
        // A single step follows the skip of 61 seconds over a grant of 60, and the tile is then
        // read without waiting: it must have changed within that step.
        game.Step();
        Assert.Equal(LevelUtils.LevelCostType.EnergyPlay, game.CostOf(12));
        Assert.Equal("Energy", tile._levelCostStateController.State);

        var energy = game.Balance(CommonItems.Energy);
        game.ClickTile(12);
        game.UntilBoardIsReady();
        Assert.Equal((12, "energy"), (game.Launched.LevelId, game.Launched.Source));
        Assert.True(game.Balance(CommonItems.Energy) < energy);
    }

    // The garden's premium picture takes one of the two tokens a player starts with: the special tile still says Play
    // for the one left, and asks its price only once none is left.
    [Fact]
    public void TheSpecialTileSaysPlayWhileATokenIsLeftAfterTheGardenTakesOne()
    {
        using var game = Journey.Launch(Player.AtLevel(45).WithEvents("ThematicGalleryLocation") with { ScreenSize = new(900, 700) });
        game.UntilGalleryIsReady();
        Assert.Equal(2, game.Balance(CommonItems.PremiumToken));
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is ThematicGalleryLocationView { AllLevels.Count: > 1 }, "the garden");
        game.Wait(2);
        game.Click(((ThematicGalleryLocationView)window.ActiveItemView!).AllLevels[1].Node);
        game.WinByClicks();
        game.Until(() => game.Sees<EventLocationWindow>().ActiveItemView is ThematicGalleryLocationView, "the garden again");
        Assert.Equal(1, game.Balance(CommonItems.PremiumToken));

        game.Back();
        game.SeesNo<EventLocationWindow>();
        game.Click("Home");
        game.UntilGalleryIsReady();
        var tile = game.Tile(45);
        game.Until(() => tile._levelCostStateController.State == "Free", "the special tile to say Play");
        game.Picture("meta/special-tile-token-left", settleSeconds: 1);

        // The last token is spent directly, 1 - 1 = 0, while the gallery is up, so the tile has to
        // notice the change by itself.
        game.Get<ItemManager>().SpendPremiumToken(game.Get<ItemConfig>(), "event_location");
        game.Until(() => tile._levelCostStateController.State == "Paid", "the special tile to ask its price");
        Assert.Matches(@"\d", tile._paidCostText.Text);
    }

    [Fact]
    public void APaidLevelThatIsDeliveredDuringAnotherLevelIsKept()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.Finish(game.Play(11));
        // The statistic carries the id of level 12 while level 11 is the one running, and this is
        // what ties the purchase to its level.
        var statistic = PaidLevelItem.BuildStatistic(game.Config(12).Id, "paid_level");
        var product = game.Get<PurchasingSettings>().Config.Get(game.Get<ISagaLevelsConfig>().ProductId)!;
        var purchase = new Purchase(PlayLevelAction.GallerySource, product, statistic, PaymentStoreId.PlatformStore);

        game.Get<EventDispatcher>().Dispatch(new PurchaseEvent(PurchaseEvent.SUCCESS, purchase));
        // After a relaunch the record has to come from what was saved. The exact list [12] also
        // proves that level 11, played at the time, was not marked as bought.
        game.Relaunch();

        Assert.Equal([12], game.Gallery.Record.Levels.Where(level => level.Purchased).Select(level => level.Index));
    }
}
