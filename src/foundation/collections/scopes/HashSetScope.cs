namespace Core;

/// <summary>Lends an empty set for one <c>using</c> block. Dispose it once, and keep nothing it lent.</summary>
public readonly struct HashSetScope<T> : IDisposable
{
    private readonly HashSet<T> _hashSet;

    private HashSetScope(HashSet<T> hashSet) => _hashSet = hashSet;

    public static HashSetScope<T> Create(out HashSet<T> hashSet)
    {
        hashSet = PoolUtility<HashSet<T>>.Pull();
        return new HashSetScope<T>(hashSet);
    }

    public void Dispose()
    {
        _hashSet.Clear();
        PoolUtility<HashSet<T>>.Push(_hashSet);
    }
}
