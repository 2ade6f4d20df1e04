namespace Core.UI;

/// <summary>Keeps UI input off for the length of a <c>using</c> scope.</summary>
internal readonly struct InputBlock : IDisposable
{
    private readonly object? _context;

    /// <param name="context">Labels the change in the input log.</param>
    public InputBlock(object? context)
    {
        _context = context;
        EventSystemContainer.IncreaseBlockerCount(context);
    }

    public void Dispose() => EventSystemContainer.DecreaseBlockerCount(_context);
}
