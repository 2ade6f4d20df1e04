namespace Core;

/// <summary>Lends an empty ordered dictionary for one <c>using</c> block. Dispose it once, and keep nothing it lent.</summary>
public readonly struct OrderedDictionaryScope<TKey, TValue> : IDisposable where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _dictionary;

    private OrderedDictionaryScope(OrderedDictionary<TKey, TValue> dictionary) => _dictionary = dictionary;

    public static OrderedDictionaryScope<TKey, TValue> Create(out OrderedDictionary<TKey, TValue> dictionary)
    {
        dictionary = PoolUtility<OrderedDictionary<TKey, TValue>>.Pull();
        return new OrderedDictionaryScope<TKey, TValue>(dictionary);
    }

    public void Dispose()
    {
        _dictionary.Clear();
        PoolUtility<OrderedDictionary<TKey, TValue>>.Push(_dictionary);
    }
}
