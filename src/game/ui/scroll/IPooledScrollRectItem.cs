namespace Core.UI;

internal interface IPooledScrollRectItem
{
    Node Node { get; }

    /// <summary>The item's place in its owner's list.</summary>
    int Index { get; }
}
