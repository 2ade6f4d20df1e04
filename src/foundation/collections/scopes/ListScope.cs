namespace Core;

/// <summary>Lends an empty list for one <c>using</c> block. Dispose it once, and keep nothing it lent.</summary>
public readonly struct ListScope<T> : IDisposable
{
    private readonly List<T> _list;

    private ListScope(List<T> list) => _list = list;

    public static ListScope<T> Create(out List<T> list)
    {
        list = PoolUtility<List<T>>.Pull();
        return new ListScope<T>(list);
    }

    public void Dispose()
    {
        _list.Clear();
        PoolUtility<List<T>>.Push(_list);
    }
}
