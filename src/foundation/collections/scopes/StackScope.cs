namespace Core;

/// <summary>Lends an empty stack for one <c>using</c> block. Dispose it once, and keep nothing it lent.</summary>
public readonly struct StackScope<T> : IDisposable
{
    private readonly Stack<T> _stack;

    private StackScope(Stack<T> stack) => _stack = stack;

    public static StackScope<T> Create(out Stack<T> stack)
    {
        stack = PoolUtility<Stack<T>>.Pull();
        return new StackScope<T>(stack);
    }

    public void Dispose()
    {
        _stack.Clear();
        PoolUtility<Stack<T>>.Push(_stack);
    }
}
