using Game.Bank;
using Game.EventEnergy;
using Gemlace.Journeys.Services;
using Game;

namespace Gemlace.Journeys.Resources;

public sealed class EventEnergyJourneys
{
    [Fact]
    public void ARestoreForCoinsIsKeptAsBoughtAndSurvivesTheNextRefill()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var eventEnergy = game.Get<EventEnergyManager>();
        Assert.Equal(10, game.Balance(eventEnergy.EventEnergy));

        CheatItems.Of("Event Energy").Press("Restore");
        game.SeesText("energy.full.tooltip");
        game.SeesNo<EventEnergyRestoreWindow>();
        game.SeesNo<TextNotice>();

        CheatItems.Of("Event Energy").Press("Spend All");
        CheatItems.Of("Event Energy").Press("Restore");
        game.Sees<EventEnergyRestoreWindow>();
        game.SeesText("+10");
        // An empty counter says when the next unit comes back: one every ten minutes.
        game.SeesText("eventenergy.restore.next");
        game.SeesText("10m");
        game.Wait(61);
        game.SeesText("8m");
        // The window counts what it sells in its picture, and over it stands the counter of what that costs, not the level energy.
        game.Until(() => game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Energy.AssetId).State == WidgetState.Hidden
            && game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).State == WidgetState.ForegroundPart, "only the coins over the window");
        game.Picture("eventenergy/restore", settleSeconds: 1);
        // No bundle here has an undiscounted price to show beside its own, so none claims a cut.
        Assert.False(game.ShowsText("-20%"), "A bundle claims a cut it cannot show.");
        game.Click("Restore");
        game.Click("Collect");
        game.SeesNo<EventEnergyRestoreWindow>();

        Assert.Equal((10, 10, 500 - 90), (game.Balance(eventEnergy.EventEnergy), eventEnergy.Record.PurchasedAmount, game.Balance(CommonItems.Coin)));

        // The refill at the start of an event keeps the bought units on top of the maximum, and spending takes them first.
        eventEnergy.ResetEventEnergy();
        Assert.Equal(20, game.Balance(eventEnergy.EventEnergy));
        eventEnergy.ConsumeEventEnergy(4, "test");
        Assert.Equal((16, 6), (game.Balance(eventEnergy.EventEnergy), eventEnergy.Record.PurchasedAmount));

        // A spend that the balance cannot cover keeps the bought units.
        eventEnergy.ConsumeEventEnergy(99, "test");
        Assert.Equal((16, 6), (game.Balance(eventEnergy.EventEnergy), eventEnergy.Record.PurchasedAmount));

        game.Relaunch();
        Assert.Equal(6, game.Get<EventEnergyManager>().Record.PurchasedAmount);
    }

    [Fact]
    public void TooFewCoinsSendThePlayerToTheBankAndBackToTheWindow()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var eventEnergy = game.Get<EventEnergyManager>();
        CheatItems.Of("Event Energy").Press("Spend All");
        game.SetBalance(CommonItems.Coin, 20);

        CheatItems.Of("Event Energy").Press("Restore");
        game.Click("Restore");
        game.Sees<BankWindow>();
        game.Back();
        game.Click("Close", game.Sees<EventEnergyRestoreWindow>().Node);
        game.SeesNo<EventEnergyRestoreWindow>();
        Assert.Equal((0, 20), (game.Balance(eventEnergy.EventEnergy), game.Balance(CommonItems.Coin)));
    }

    [Fact]
    public void AProductBoughtInTheWindowCountsAsBought()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var eventEnergy = game.Get<EventEnergyManager>();
        CheatItems.Of("Event Energy").Press("Spend All");

        CheatItems.Of("Event Energy").Press("Restore");
        game.Sees<EventEnergyRestoreWindow>();
        game.Click("Buy");
        game.ConfirmPurchase();
        game.Click("Collect");
        game.Until(() => game.Balance(eventEnergy.EventEnergy) == 20, "the bought event energy");
        Assert.Equal(20, eventEnergy.Record.PurchasedAmount);

        game.Click("Play");
        game.SeesNo<EventEnergyRestoreWindow>();
    }
}
