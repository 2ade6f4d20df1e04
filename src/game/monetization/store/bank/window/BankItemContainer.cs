namespace Game.Bank;

/// <summary>The part of the bank's window that shows the items of one type. Without any it switches itself off.</summary>
internal class BankItemContainer : Component
{
    internal required BankItemListView _listView;
    internal required Animator _animator;
    internal Node? _footer;

    /// <summary>Items that are never shown here.</summary>
    internal string[] _skipIds = [];

    /// <summary>Items that are shown here whatever their type.</summary>
    internal string[] _forceIds = [];

    /// <summary>Seconds between the appearances of two items.</summary>
    internal float _animationDelay = 0.03f;

    public required BankItemType Type { get; init; }

    public int Count { get; private set; }

    public List<BankItemView> Views => _listView.ActiveInstances<BankItemView>();

    private CanvasGroup Group => Node.GetOrAdd<CanvasGroup>();

    /// <summary>Leaves the container invisible until it is animated.</summary>
    public async Task Spawn(IBankModel bank, CancellationToken token)
    {
        var items = Select([.. bank.Items.Where(item => item.IsActive())]);
        Count = items.Count;
        Node.SetActive(Count > 0);
        _footer?.SetActive(Count > 0);
        if (Count > 0)
        {
            await Spawn(items, token);
            Views.ForEach(view => view.Bank = bank);
        }

        Group.Alpha = 0;
        OnReady();
    }

    public async Task Animate(bool instant, CancellationToken token)
    {
        if (Count == 0)
            return;

        _animator.SetTrigger(instant ? BankItemView.Refresh : BankItemView.Enable);
        Group.Alpha = 1;
        await Wait.NextFrame(token);
        foreach (var view in Views)
        {
            if (!instant && _animationDelay > 0)
                await Wait.Seconds(_animationDelay, token);
            view.Show(instant);
        }
    }

    protected virtual Task Spawn(IReadOnlyList<IBankItemModel> items, CancellationToken token) => _listView.Spawn(items, token);

    protected virtual void OnReady() { }

    private List<IBankItemModel> Select(List<IBankItemModel> active)
    {
        var mine = active.FindAll(item => item.Type == Type && !_skipIds.Contains(item.ID));
        foreach (var id in _forceIds.Where(id => !mine.Exists(item => item.ID == id)))
            mine.AddRange(active.Where(item => item.ID == id).Take(1));
        return [.. mine.OrderByDescending(item => item.Priority)];
    }
}
