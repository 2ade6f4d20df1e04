/*
 * The kinds of bank item; a scroll target can name one, as BankManager does with Offer.
 */
namespace Game.Bank;

internal enum BankItemType
{
    None = 0,
    Offer = 10,
    Bundle = 20,
    BundleFeature = 25,
    Advert = 30,
    Pack = 40,
    TicketAdsPack = 50,
    EnergyRestore = 60,
    Moar = 100,
}
