namespace Core.Fly;

/// <summary>Reacts to the listed items.</summary>
internal sealed class FlyReaction : FlyReactionBase
{
    internal required ItemReference[] _itemReference;

    protected override IEnumerable<ItemReference> Items => _itemReference;
}
