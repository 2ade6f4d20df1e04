namespace Core;

/// <summary>A first-in first-out store of reusable items, which its owner fills.</summary>
public sealed class Pool<T> : LinkedList<T>
{
    public T? Fetch()
    {
        if (First is not { } first)
            return default;

        RemoveFirst();
        return first.Value;
    }

    public void Store(T? item)
    {
        if (item is not null)
            AddLast(item);
    }
}
