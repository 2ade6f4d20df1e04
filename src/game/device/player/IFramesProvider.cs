namespace Game.Players;

/// <summary>A source of avatar frames beyond the built-in ones.</summary>
internal interface IFramesProvider
{
    IReadOnlyList<ItemReference> Items { get; }
}
