/*
 * Names the shop's window by the address its template is built under.
 */
namespace Game.PremiumEventsShop;

internal sealed class PremiumEventsShopWindowModel() : WindowModel(Address)
{
    public const string Address = "premiumshop/PremiumEventsShopWindow";
}
