/*
 * Checks that a delivery cheat pressed while a test purchase holds the store's sheet adds no
 * payment, and that the same press adds one after that purchase is cancelled.
 */
using Game.Purchasing;
using Gemlace.Journeys.Services;

namespace Gemlace.Journeys.Store;

public sealed class PurchaseCheatJourneys
{
    [Fact]
    public void ADeliveryCheatIsRefusedWhileAnotherPurchaseWaitsAndWorksAfterIt()
    {
        using var game = Journey.Launch(Player.AtLevel(6).AsDeveloper());
        var payments = game.Get<IProfileManager>().Get<PaymentProfile>();
        var cheats = CheatItems.Of("Purchasing");
        cheats.Press("Make Test Purchase");
        game.SeesStoreSheet();

        cheats.Press("Make Inventory Purchase");
        game.Step(2);
        // A count of zero would also fit a press that did nothing, so the warning shows the
        // refusal and the open sheet shows the first purchase outlived it.
        Assert.Equal(0, payments.PaymentCNT);
        Assert.Contains(game.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("is still waiting for the store"));
        Assert.NotNull(game.Billing.Sheet);

        game.CancelPurchase();
        // Waits for the logged failure, since a press before the first purchase has ended could be
        // refused again.
        game.Until(() => game.Log.Contains("[Purchase] Test IAP - FAILURE with reason: UserCancelled"), "the test purchase to end");
        cheats.Press("Make Inventory Purchase");
        game.Step(2);
        Assert.Equal(1, payments.PaymentCNT);
    }
}
