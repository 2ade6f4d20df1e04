using System.Diagnostics.CodeAnalysis;

namespace Game.Bank;

internal interface IBankOfferMediator
{
    /// <summary>Shows an offer in place of the bank. The lifecycle also covers the bank, if declining the offer opens it.</summary>
    bool TryProduceOffer(string context, BankParams bankParams, [NotNullWhen(true)] out IUILifecycle? lifecycle);
}
