/*
 * Holds the priority key that PiggyBankOfferModel returns for its automatic display.
 */
namespace Game.Offers;

[ActionPriority]
internal static class PiggyBankOfferActionPriorities
{
    public const string PiggyBankMain = nameof(PiggyBankMain);
}
