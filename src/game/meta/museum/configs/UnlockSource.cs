namespace Game.Museum;

/// <summary>How a museum object is obtained.</summary>
internal enum UnlockSource
{
    /// <summary>Built with gems.</summary>
    Currency = 0,

    /// <summary>Built with premium gems.</summary>
    PremiumCurrency = 1,

    /// <summary>Bought with coins.</summary>
    HardCurrency = 2,

    /// <summary>One step for each rewarded ad.</summary>
    Advert = 3,

    /// <summary>Bought in the store.</summary>
    InAppPurchase = 4,
}
