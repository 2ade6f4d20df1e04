/*
 * Plays through the ways energy is spent, refilled, bought, recharged, held and made unlimited,
 * and checks the balances that result. Each test launches its own game, directly or through
 * OfferSteps.Meet, sets the balances it needs, then acts through clicks or by calling the
 * managers. The expected figures share a few rules that the tests bear out: a level start takes 5
 * energy, a refill brings the bar to 100, and the player begins with 500 coins.
 */
using System.Globalization;
using Game.Bank;
using Game.Energy;
using Game.Offers;
using Gemlace.Journeys.Offers;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Store;
using Game;

namespace Gemlace.Journeys.Energy;

public sealed class EnergyJourneys
{
    [Fact]
    public void ARefillForCoinsLetsTheLevelStartAndIsSpentOnIt()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.SetBalance(CommonItems.Energy, 2);

        game.ClickTile(12);
        game.Sees<EnergyRestoreWindow>();
        game.Picture("energy/restore");
        game.Click("Refill");
        game.UntilBoardIsReady();

        // The refill buys the 98 units missing from 100 at 2 coins each, 196 in all, and the level
        // then takes 5: 100 - 5 = 95 energy and 500 - 196 = 304 coins.
        Assert.Equal((95, 500 - 2 * 98), (game.Balance(CommonItems.Energy), game.Balance(CommonItems.Coin)));
    }

    [Fact]
    public void TheEnergyOfferIsNotMadeToAPlayerWhoseEnergyIsUnlimited()
    {
        using var game = OfferSteps.Meet("EnergySurge", 37, player => player.ShortOfEnergy());
        game.Opened<OfferWindow>();
        game.CloseOffer();
        // Three days in seconds, so that about 47 hours are left after the 25-hour relaunch below.
        game.Credit(new UnlimitedPack(CommonItems.Energy, 3 * 24 * 3600));

        // A day on, the offer would be due again; with energy unlimited for two more days, it is not made.
        game.Relaunch(TimeSpan.FromHours(25));
        // The checks below are for something absent, so they need time in which the offer could
        // have opened; made at once, they could pass too early.
        game.Wait(3);
        Assert.True(game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period > 0);
        Assert.Null(game.Running("EnergySurge"));
        Assert.False(game.Shows<OfferWindow>());
    }

    // Energy for a player whose bar is full, or over full from rewards, is no offer: it waits until the bar is short.
    [Fact]
    public void TheEnergyOfferIsMadeAndOpensByItselfOnlyWhileTheBarIsShortOfFull()
    {
        // The balance is set as part of preparing the player, so the bar is already over full, 138
        // against 100, when the offer could first come up.
        using var game = OfferSteps.Meet("EnergySurge", 37, player => player.Prepared(game => game.SetBalance(CommonItems.Energy, 138)));
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.Null(game.Running("EnergySurge"));
        Assert.False(game.Shows<OfferWindow>());

        game.SetBalance(CommonItems.Energy, 40);
        // The offer is looked for after a new launch with the bar at 40, so this shows that the
        // earlier silence came from the full bar and not from the player's level.
        game.Relaunch();
        game.Opened<OfferWindow>();
        Assert.NotNull(game.Running("EnergySurge"));
    }

    [Fact]
    public void TheRestoreWindowSellsARunningEnergyOffer()
    {
        using var game = OfferSteps.Meet("EnergySurge", 37, player => player.ShortOfEnergy());
        game.Opened<OfferWindow>();
        game.CloseOffer();
        // With no energy the tile cannot start its level, which takes 5, so the click leads to the
        // restore window instead.
        game.SetBalance(CommonItems.Energy, 0);

        game.ClickTile(37);
        game.Sees<EnergyRestoreWindow>();

        game.Product<OfferProductIAP>("energy_hours");
        game.Picture("energy/restore-offer");
    }

    [Fact]
    public void WithoutCoinsTheBankOpensAndAnAdStillGivesEnergy()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        // Without tokens the ad button leads to a real ad, which WatchAd then plays; a token would
        // stand in for it.
        game.DropAdTokens();
        game.SetBalance(CommonItems.Energy, 0);
        // Ten coins are far short of the 200 that a refill from zero costs, so Refill leads to the
        // bank.
        game.SetBalance(CommonItems.Coin, 10);

        game.ClickTile(12);
        game.Click("Refill");
        game.Sees<BankWindow>();
        // Leaves the bank for the restore window beneath it, where the ad button is.
        game.Back();
        game.Click("energy.restore.ad");
        game.WatchAd();
        game.SeesText("+20");
        game.Picture("energy/ad-reward", settleSeconds: 1);
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        // Closing the restore window lets the waiting level start, now that the ad's 20 energy
        // covers its 5: 20 - 5 = 15, with the 10 coins untouched.
        game.Back();
        game.UntilBoardIsReady();

        Assert.Equal((15, 10), (game.Balance(CommonItems.Energy), game.Balance(CommonItems.Coin)));
    }

    [Fact]
    public void AnEnergyProductBoughtInTheWindowLetsTheLevelStart()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.SetBalance(CommonItems.Energy, 2);

        game.ClickTile(12);
        game.Sees<EnergyRestoreWindow>();
        game.SeesText("$0.99");
        game.Picture("energy/restore-packs", settleSeconds: 1);
        // The refill's own rows and the products' rows line their buttons up.
        var buttons = game.Sees<EnergyRestoreWindow>().Node.GetAllInChildren<KitButton>()
            .Where(button => button.Node.ActiveInHierarchy && button.Node.Name is "Refill" or "Buy" or "Ad button")
            .Select(button => button.Node.WorldRect)
            .ToList();
        // Guards the comparison below, which would pass on an empty list or a single button.
        Assert.True(buttons.Count >= 3);
        // Widths and right edges must each be within one unit of the first button's; left edges
        // then agree to within two.
        Assert.All(buttons, rect => Assert.True(
            MathF.Abs(rect.Width - buttons[0].Width) < 1 && MathF.Abs(rect.XMax - buttons[0].XMax) < 1, $"{rect} is out of line with {buttons[0]}"));
        game.Click("Buy");
        game.ConfirmPurchase();
        game.Click("Collect");

        // Energy is not full yet, so the window stays for the player to close.
        game.Click("Close", game.Sees<EnergyRestoreWindow>().Node);
        game.UntilBoardIsReady();

        // The pack's 50 joins the 2 left, and the level takes 5, leaving 47.
        Assert.Equal(2 + 50 - 5, game.Balance(CommonItems.Energy));
    }

    [Fact]
    public void ALevelStartSpendsEnergyThatRechargesAcrossARestart()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.SetBalance(CommonItems.Energy, 50);
        game.ClickTile(12);
        game.UntilBoardIsReady();
        Assert.Equal(45, game.Balance(CommonItems.Energy));

        // One unit every two minutes, counted while the game was closed.
        game.Relaunch(TimeSpan.FromMinutes(10));
        // Ten minutes at one unit per two minutes give back 5, exactly what the level took.
        Assert.Equal(50, game.Balance(CommonItems.Energy));
    }

    [Fact]
    public void TheBankSellsEnergyWithItsAmountWrittenLarge()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        var crate = game.Item("energy_crate");
        game.ScrollTo(crate.Node);
        Assert.Equal("200", Assert.IsType<BankEnergyItemView>(crate)._energyCount.Text);
        // The crate's badge is its cut against the same energy bought in cans, before the coins that come with it.
        var can = game.Item("energy_can");
        var (canEnergy, crateEnergy) = (Energy(can), Energy(crate));
        var (canPrice, cratePrice) = (((IBankItemModelProduct)can.Model).Product!.USD, ((IBankItemModelProduct)crate.Model).Product!.USD);
        // The crate's price is set against what its energy would cost in cans. If a can gave 50
        // for $1 and a crate 200 for $3, the cans would cost $4 and the cut would be 25%.
        var cut = 100 * (1 - cratePrice / (canPrice * crateEnergy / canEnergy));
        // The badge may overstate the cut by less than one point, which leaves room for rounding:
        // a badge of 25 needs a cut above 24.
        Assert.True(cut > crate.Model.SaleValue - 1, $"\"-{crate.Model.SaleValue}%\" on {crateEnergy} energy at ${cratePrice} beside {canEnergy} at ${canPrice}.");
        game.Picture("energy/bank", settleSeconds: 1);

        game.Buy("energy_crate");
        game.ConfirmPurchase();
        game.Click("Collect");
        // The crate's 200 goes on top of the 100 the player starts with; a purchase is not capped
        // at a full bar.
        game.Until(() => game.Balance(CommonItems.Energy) == 300, "the bought energy");

        // Reads the amount from the label the player sees, so the badge is checked against the
        // displayed figures. Parsing to float also keeps the division above from dropping
        // fractions.
        static float Energy(BankItemView item) => float.Parse(Assert.IsType<BankEnergyItemView>(item)._energyCount.Text, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void HeldEnergyCountsButIsNotSpentAndIsDroppedOnARestart()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var energy = game.Get<EnergyManager>();
        var items = game.Get<ItemManager>();
        game.SetBalance(CommonItems.Energy, 3);
        items.Apply(new Transaction(TransactionType.Game, new TransientPack(CommonItems.Energy, 5), "test"));
        // CurrentEnergy adds the 5 held to the 3 owned, while HasEnergy looks only at the 3 that
        // can be spent.
        Assert.Equal((8, false), (energy.CurrentEnergy, energy.HasEnergy(5)));

        // A spend that only the held part could cover is refused whole.
        energy.ConsumeEnergy(5, "test");
        Assert.Equal(8, energy.CurrentEnergy);

        game.Relaunch();
        // Only the 3 owned units survive the restart, which also shows that the refused spend took
        // none of them.
        Assert.Equal((3, false), (game.Get<EnergyManager>().CurrentEnergy, game.Get<EnergyManager>().HasTransientEnergy()));
    }

    [Fact]
    public void UnlimitedEnergyPaysForEverythingAndARefillOfFullEnergyCostsNothing()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var energy = game.Get<EnergyManager>();
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new UnlimitedPack(CommonItems.Energy, 3600), "test"));
        // Taken after the unlimited pack is applied, so the comparison below isolates what the
        // spend does.
        var before = game.Balance(CommonItems.Energy);

        energy.ConsumeEnergy(10, "test");
        Assert.Equal((before, true), (game.Balance(CommonItems.Energy), energy.HasEnergy(1000)));

        Assert.Equal(0, energy.RestorePrice.Amount);
        // The refill still reports success when nothing is missing, and the unchanged 500 coins
        // confirm the price of zero.
        Assert.True(game.Finish(energy.RestoreEnergy("test", silent: true)));
        Assert.Equal(500, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void TheEnergyFlowOnlyTellsWhenThereIsNothingToRestore()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        // Calls the restore flow directly, with the starting bar full, so the answer is the
        // tooltip and no window.
        game.Finish(game.Get<EnergyRestoreManager>().TryRestoreEnergyAsync("widget", "restore_energy_meta"));
        game.SeesText("eventenergy.full.tooltip");
        game.SeesNo<EnergyRestoreWindow>();
    }
}
