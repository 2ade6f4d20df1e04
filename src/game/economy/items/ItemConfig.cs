namespace Core.Items;

/// <summary>The items of the main wallet, and those that the game's code knows by name.</summary>
internal sealed class ItemConfig : AbstractItemConfigSettings
{
    public ItemReference Soft { get; init; } = new("");

    public ItemReference Hard { get; init; } = new("");

    public ItemReference Energy { get; init; } = new("");

    public ItemReference PremiumToken { get; init; } = new("");

    public ItemReference RewardMultiplier { get; init; } = new("");

    public ItemReference NoAds { get; init; } = new("");

    public ItemReference TokenAds { get; init; } = new("");

    public ItemReference LevelSkipTicket { get; init; } = new("");

    public IReadOnlyList<NameOverride> NameOverrides { get; init; } = [];

    /// <summary>The type of a transaction that is paid with the item.</summary>
    public TransactionType GetType(ItemReference reference) =>
        reference == Soft ? TransactionType.Soft : reference == Hard ? TransactionType.Hard : TransactionType.Game;

    /// <summary>The type of a transaction that is paid with the first of the packs.</summary>
    public TransactionType GetType(IEnumerable<IPack> packs) =>
        packs.FirstOrDefault() is { } first ? GetType(first.Reference) : TransactionType.Game;

    /// <summary>Another name for an item in reports, while the requirements hold.</summary>
    internal sealed class NameOverride
    {
        public required ItemReference Item { get; init; }

        public string? Name { get; init; }

        public IReadOnlyList<IRequirement> Requirements { get; init; } = [];
    }
}
