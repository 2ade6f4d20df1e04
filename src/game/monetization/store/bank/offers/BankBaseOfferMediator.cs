/*
 * Opens an offer for a bank and can bring the bank back afterwards. TryProduceOffer keeps the
 * bank's parameters, and OnHideCompletion reopens the bank with them when the user closed the
 * offer and its settings ask for that. Any other ending is left to the base class.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Offers;

namespace Game.Bank;

/// <inheritdoc cref="IBankOfferMediator"/>
internal sealed class BankBaseOfferMediator(OfferManager offerManager, IBankManager bankManager)
    : BaseOfferMediator(offerManager), IBankOfferMediator
{
    private BankParams _bankParams;

    public bool TryProduceOffer(string context, BankParams bankParams, [NotNullWhen(true)] out IUILifecycle? lifecycle)
    {
        if (!TryProduceOffer(context, out lifecycle))
            return false;

        _bankParams = bankParams;
        return true;
    }

    protected override void OnHideCompletion(OfferWindowModel offerWindowModel)
    {
        if (offerWindowModel is { Result: OfferWindowResult.ClosedByUser, Offer.Config.Settings.ReopenBankOnClose: true })
            ShowBankAsync().Forget();
        else
            base.OnHideCompletion(offerWindowModel);
    }

    private async Task ShowBankAsync()
    {
        // Show gives null when no bank can be opened; the lifecycle then completes at once instead
        // of after the bank closes.
        if (bankManager.Show(_bankParams.Source, _bankParams.Reason, _bankParams.Option) is { } bank)
            await bank.HideCompletion;
        CompleteLifecycle();
    }
}
