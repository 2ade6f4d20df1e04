/*
 * Gives the category names for purchase statistics, such as TEST for the cheat panel's test
 * purchase.
 */
namespace Game.Purchasing;

internal static class PurchaseCategory
{
    public const string TEST = "test";
    public const string INVENTORY = "inventory";
    public const string BANK = "bank";
    public const string OFFER = "offer";
    public const string MUSEUM = "museum";
    public const string BATTLE_PASS = "battle_pass";
}
