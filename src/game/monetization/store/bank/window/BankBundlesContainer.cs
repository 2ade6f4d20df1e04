namespace Game.Bank;

/// <summary>Shows its items in a carousel that turns by itself.</summary>
internal sealed class BankBundlesContainer : BankItemContainer
{
    internal required InfiniteScroll _infiniteScroll;

    /// <summary>An endless carousel with fewer items than this repeats them, so that no gap comes into view.</summary>
    internal int _minCount = 6;

    private int _realCount;
    private int _totalCount;

    protected override Task Spawn(IReadOnlyList<IBankItemModel> items, CancellationToken token)
    {
        var needsCopies = !_infiniteScroll.IsSimple && items.Count >= 2 && items.Count < _minCount;
        var rounds = needsCopies ? 1 + Mathf.CeilToInt((float)_minCount / items.Count) : 1;
        (_realCount, _totalCount) = (items.Count, items.Count * rounds);
        return base.Spawn([.. Enumerable.Repeat(items, rounds).SelectMany(round => round)], token);
    }

    protected override void OnReady() => _infiniteScroll.Initialize(Count == 0 ? 0 : _realCount, _totalCount);

    // It stands still under other windows.
    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShow() => _infiniteScroll.LockAutoScroll();

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnWindowHidden() => _infiniteScroll.UnlockAutoScroll();
}
