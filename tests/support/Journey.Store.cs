using Game.Purchasing;
using Gemlace.Platform;

namespace Gemlace.Testing;

// Paying. The store's sheet reads the pointer itself, so it is clicked whether or not the game takes input.
internal sealed partial class Journey
{
    public BillingStandIn Billing => PlatformServices.Get<BillingStandIn>();

    /// <summary>Waits for the store's sheet and pays. If the game first asks how to pay, the store is picked.</summary>
    public void ConfirmPurchase() => AnswerStore(SheetAnswer.Pay);

    public void CancelPurchase() => AnswerStore(SheetAnswer.Cancel);

    public void AnswerStore(SheetAnswer answer)
    {
        var sheet = SeesStoreSheet();
        ClickAt(sheet.PointOf(answer));
        Step(2);
    }

    public BillingSheet SeesStoreSheet()
    {
        Until(() => Billing.Sheet is not null || Shows<PaymentVariantsWindow>(), "the store's sheet");
        if (Billing.Sheet is null)
            Click("Pay in the store");

        Until(() => Billing.Sheet is not null, "the store's sheet");
        Step(2);
        return Billing.Sheet!;
    }
}
