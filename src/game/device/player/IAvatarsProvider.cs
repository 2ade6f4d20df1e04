namespace Game.Players;

/// <summary>A source of avatars beyond the built-in ones.</summary>
internal interface IAvatarsProvider
{
    IReadOnlyList<ItemReference> Items { get; }
}
