namespace Core.Items;

internal sealed class ItemEvent(string type, IPack origin, IPack result) : Event(type)
{
    /// <summary>A pack has been applied to a holding.</summary>
    public const string CHANGED = "ItemEvent.CHANGED";

    /// <summary>The holding before.</summary>
    public IPack Origin => origin;

    /// <summary>The holding after.</summary>
    public IPack Result => result;

    public ItemReference Item => origin.Reference == result.Reference
        ? origin.Reference
        : throw new ArgumentException($"Item references do not match: {origin} vs {result}");
}
