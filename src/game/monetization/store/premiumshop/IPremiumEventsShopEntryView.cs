namespace Game.PremiumEventsShop;

/// <summary>What the shop window needs of an entry's view; each kind of event draws its own.</summary>
internal interface IPremiumEventsShopEntryView
{
    IPremiumEventsShopEntry? Entry { get; }

    /// <summary>Its place in the list: the sibling order is the order shown.</summary>
    Node Transform => ((Component)this).Node;

    void Initialize(IPremiumEventsShopEntry entry);

    /// <summary>Redraws from the entry.</summary>
    void Refresh();

    Task UpdateTrophyPreview(CancellationToken cancellation);
}
