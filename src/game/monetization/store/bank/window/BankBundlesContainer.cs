namespace Game.Bank;

/// <summary>Shows its items in a carousel that turns by itself.</summary>
internal sealed class BankBundlesContainer : BankItemContainer
{
    internal required InfiniteScroll _infiniteScroll;

    /// <summary>An endless carousel with fewer items than this repeats them, so that no gap comes into view.</summary>
    internal int _minCount = 6;

    private readonly HashSet<WindowModel> _over = [];
    private int _realCount;
    private int _totalCount;

    protected override Task Spawn(IReadOnlyList<IBankItemModel> items, CancellationToken token)
    {
        var needsCopies = !_infiniteScroll.IsSimple && items.Count >= 2 && items.Count < _minCount;
        var rounds = needsCopies ? 1 + Mathf.CeilToInt((float)_minCount / items.Count) : 1;
        (_realCount, _totalCount) = (items.Count, items.Count * rounds);
        return base.Spawn([.. Enumerable.Repeat(items, rounds).SelectMany(round => round)], token);
    }

    protected override void OnReady()
    {
        _infiniteScroll.Initialize(Count == 0 ? 0 : _realCount, _totalCount);
        if (_over.Count > 0)
            _infiniteScroll.LockAutoScroll();
    }

    // It stands still under other windows until the last of them has gone: one that closes behind another, as the
    // store's waiting screen behind the answer to a purchase, leaves it still under the one that stays.
    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShow(WindowEvent shown)
    {
        // The shop opening anew has nothing over it yet.
        if (shown.Window == typeof(BankWindow))
        {
            _over.Clear();
            return;
        }

        _over.Add(shown.Model);
        _infiniteScroll.LockAutoScroll();
    }

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnWindowHidden(WindowEvent hidden)
    {
        _over.Remove(hidden.Model);
        if (_over.Count == 0)
            _infiniteScroll.UnlockAutoScroll();
    }
}
