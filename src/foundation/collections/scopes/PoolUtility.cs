namespace Core;

/// <summary>The idle objects of one type that the scopes lend out. For the frame loop only.</summary>
public static class PoolUtility<T> where T : new()
{
    private static readonly RunLocal<Stack<T>> VALUES = new(() => new Stack<T>());

    public static T Pull() => VALUES.Value.TryPop(out var value) ? value : new T();

    public static void Push(T value) => VALUES.Value.Push(value);
}
