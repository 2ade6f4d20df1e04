/*
 * Keeps the items and result of a bank window. Initialize builds the items and sets their mutexes;
 * Refresh releases those, builds anew and then raises OnRefresh, so subscribers read the new list.
 */
namespace Game.Bank;

/// <param name="generate">Builds the list of items, at first and at every refresh.</param>
internal sealed class BankWindowModel(string id, string segment, string? source, Func<IReadOnlyList<IBankItemModel>> generate)
    : WindowModel(Address), IBankModel, IBankLifecycle
{
    public const string Address = "BankWindow";

    public event Action? OnRefresh;

    public string ID => id;

    public string Segment => segment;

    public string? Source => source;

    public BankOption Option { get; init; }

    public BankScrollTarget ScrollTarget { get; init; }

    public IReadOnlyList<IBankItemModel> Items { get; private set; } = [];

    public BankResult Result
    {
        get;
        // A write counts only if it compares lower than the held value, so later, higher results
        // change nothing.
        set => field = value < field ? value : field;
    } = BankResult.Unknown;

    public void Initialize()
    {
        Items = generate();
        MutexItems(true);
    }

    public void Refresh()
    {
        // Must come before Initialize, which replaces Items: afterwards the old items could no
        // longer be reached to release them.
        MutexItems(false);
        Initialize();
        OnRefresh?.Invoke();
    }

    protected override void OnDispose()
    {
        OnRefresh = null;
        MutexItems(false);
    }

    private void MutexItems(bool status)
    {
        foreach (var item in Items.OfType<IBankItemMutexModel>())
            Log.Guard(() => item.SetMutex(status));
    }
}
