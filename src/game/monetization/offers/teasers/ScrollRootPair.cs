namespace Game.Offers;

/// <summary>A carousel, and the node whose children are its items.</summary>
internal sealed record ScrollRootPair(InfiniteScroll? InfiniteScroll, Node Root);
