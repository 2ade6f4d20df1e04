namespace Gemlace.Platform;

/// <summary>Unread replies by conversation. It tells of every change of the total, on the thread that made it.</summary>
public sealed class UnreadMessageCount
{
    private readonly Dictionary<string, int> _counts = [];
    private readonly Lock _sync = new();

    public event Action<int>? TotalChanged;

    public int Total
    {
        get
        {
            lock (_sync)
                return _counts.Values.Sum();
        }
    }

    public void Set(string conversationId, int count) => Change(counts => counts[conversationId] = count);

    public void Clear() => Change(counts => counts.Clear());

    private void Change(Action<Dictionary<string, int>> change)
    {
        int before, after;
        lock (_sync)
        {
            before = _counts.Values.Sum();
            change(_counts);
            after = _counts.Values.Sum();
        }

        if (before != after)
            TotalChanged?.Invoke(after);
    }
}
