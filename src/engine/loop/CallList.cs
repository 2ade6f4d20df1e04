namespace Gemlace.Engine;

/// <summary>
/// An ordered set that may change while it is walked: a removed item is skipped, an added one waits for the next
/// walk. Removal needs no search and a walk allocates nothing.
/// </summary>
internal sealed class CallList<T> where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _indexes = new(ReferenceEqualityComparer.Instance);
    private int _walkDepth;

    public int Count => _indexes.Count;

    public void Add(T item)
    {
        if (_indexes.TryAdd(item, _items.Count))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        if (_indexes.Remove(item, out var index))
            _items[index] = null;
    }

    public void ForEach(Action<T> call)
    {
        _walkDepth++;
        try
        {
            for (int i = 0, count = _items.Count; i < count; i++)
            {
                if (_items[i] is { } item)
                    call(item);
            }
        }
        finally
        {
            if (--_walkDepth == 0 && _items.Count > _indexes.Count)
                CloseGaps();
        }
    }

    private void CloseGaps()
    {
        _items.RemoveAll(static item => item is null);
        for (var i = 0; i < _items.Count; i++)
            _indexes[_items[i]!] = i;
    }
}
