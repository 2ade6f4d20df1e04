namespace Core.States;

/// <summary>Keeps the pointer and the back key off until it is disposed, however the work in between ends.</summary>
internal readonly struct InputBlock : IDisposable
{
    private readonly object _context;

    public InputBlock(object context) => EventSystemContainer.IncreaseBlockerCount(_context = context);

    public void Dispose() => EventSystemContainer.DecreaseBlockerCount(_context);
}
