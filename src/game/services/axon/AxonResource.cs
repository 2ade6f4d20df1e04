namespace Core.Axon;

/// <summary>The kinds of resource that the ad network knows.</summary>
internal static class AxonResource
{
    public const string COINS = "COINS";
    public const string ENERGY = "ENERGY";
    public const string HEARTS = "HEARTS";
    public const string TOKENS = "TOKENS";
    public const string OTHER = "OTHER";
}
