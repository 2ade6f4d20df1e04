namespace Core.Items;

/// <summary>The items that a configuration declares, and the ways in which they can be held.</summary>
internal abstract class AbstractItemConfigSettings : DataAsset
{
    public IReadOnlyList<ItemReference> Items { get; init; } = [];

    public IReadOnlyList<RechargeableConfig> Rechargeables { get; init; } = [];

    public IReadOnlyList<ItemReference> Unlimiteds { get; init; } = [];

    public IReadOnlyList<ItemReference> Permanents { get; init; } = [];

    /// <summary>The items whose rewards an ad may multiply.</summary>
    public IReadOnlyList<ItemReference> AdMultiplied { get; init; } = [];

    /// <summary>What a new player starts with.</summary>
    public IReadOnlyList<IPack> InitialItems { get; init; } = [];
}
