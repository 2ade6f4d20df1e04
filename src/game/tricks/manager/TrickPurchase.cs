namespace Game.Tricks;

internal enum TrickPurchaseResult
{
    Bought,
    Unaffordable,

    /// <summary>The wallet refused the goods, and the price was given back.</summary>
    Refunded,
}

/// <summary>The wallet's side of buying a trick, shared by the trick buttons and the booster windows.</summary>
internal static class TrickPurchase
{
    /// <summary>Takes the price and grants the goods under one payload. The payment is reported under the trick's name.</summary>
    public static TrickPurchaseResult Buy(
        this ItemManager wallet, ItemConfig itemConfig, ConsumablePack? price, ConsumablePack goods, string trickName)
    {
        if (price is null)
            return TrickPurchaseResult.Unaffordable;

        var payload = PayloadGenerator.Generate();
        var type = itemConfig.GetType(price.Reference);
        if (!wallet.Apply(new Transaction(payload, type, price.Negate(), trickName)))
            return TrickPurchaseResult.Unaffordable;
        if (wallet.Grant(new Transaction(payload, type, goods, TrickTransactionSource.TRICK_PURCHASE)))
            return TrickPurchaseResult.Bought;

        wallet.Apply(new Transaction(payload, type, price, trickName));
        return TrickPurchaseResult.Refunded;
    }

    /// <summary>Applies what the player has already paid for. A refusal is a fault of the configuration, and is logged.</summary>
    public static bool Grant(this ItemManager wallet, Transaction goods)
    {
        if (goods.Packs.All(pack => wallet.IsRegistered(pack.Reference)) && wallet.Apply(goods))
            return true;

        Log.Error($"[TrickPurchase] Cannot grant {string.Join(", ", goods.Packs.Select(pack => pack.Reference))}");
        return false;
    }
}
