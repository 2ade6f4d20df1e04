namespace Game.PremiumEventsShop;

/// <summary>Hands the shop the entries of one kind of paid event. Every bound provider is asked.</summary>
internal interface IPremiumEventsShopEntryProvider
{
    /// <summary>Some entry of this provider can be listed.</summary>
    bool HasEntries { get; }

    /// <summary>A new array on every call, listable or not.</summary>
    IPremiumEventsShopEntry[] GetEntries();
}
