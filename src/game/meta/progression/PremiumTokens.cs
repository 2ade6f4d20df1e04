namespace Game.Gallery;

/// <summary>
/// The one rule for premium tokens, wherever a level may be paid with one: the player holds a token when one is in hand
/// or a grant of them runs, and a grant that runs lets a level be played without taking one from the hand.
/// </summary>
internal static class PremiumTokens
{
    public static ConsumablePack Pack(ItemConfig items) => new(items.PremiumToken, 1);

    public static bool HoldsPremiumToken(this ItemManager itemManager, ItemConfig items) =>
        itemManager.HasConsumableOrUnlimited(Pack(items));

    /// <summary>Takes one token from the hand unless a grant runs. The cost rules offer a token's play only to a holder.</summary>
    public static void SpendPremiumToken(this ItemManager itemManager, ItemConfig items, string source, string? payload = null)
    {
        if (itemManager.HasUnlimited(items.PremiumToken))
            return;

        itemManager.Apply(new Transaction(payload, TransactionType.Game, Pack(items).Negate(), source));
    }
}
