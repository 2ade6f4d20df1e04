namespace Core.Items;

internal enum ItemConsumeResult
{
    /// <summary>The item is not this consumer's.</summary>
    None = 0,
    Success = 1,
    Failure = 2,
}

/// <summary>Something that puts an item to use.</summary>
internal interface IItemConsumer
{
    IItemConsumeResult? TryApplyItem(ItemReference reference);
}

internal interface IItemConsumeResult
{
    ItemConsumeResult Result { get; }

    /// <summary>The key of a text that explains a failure; may be empty.</summary>
    string? Value { get; }
}

internal interface IItemConsumptionController
{
    void RegisterConsumer(IItemConsumer consumer);
}
