/*
 * Labels that tell the wallet's transactions for tricks apart by source.
 */
namespace Game.Tricks;

internal static class TrickTransactionSource
{
    public const string LEVEL_USE = "level_use";
    public const string TRICK_PURCHASE = "trick_purchase";
    public const string TRICK_ADVERT = "trick_advert";
}
