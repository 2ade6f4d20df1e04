using Gemlace.Platform;

namespace Game.Zendesk;

/// <summary>
/// Counts the replies the player has not read, over all their conversations. The service pushes its own count too;
/// every change bumps a revision under one lock, and a count that a newer change has overtaken is dropped.
/// </summary>
internal sealed class ZendeskUnreadMessages : IDisposable
{
    private const int MaximumPages = 100;

    private readonly ISupportDesk _messaging;
    private readonly Lock _sync = new();

    private int _count;
    private int _revision;
    private bool _disposed;
    private bool _synchronizingCount;

    public ZendeskUnreadMessages(ISupportDesk messaging)
    {
        _messaging = messaging;
        _count = UnreadMessageCount.Total;
        UnreadMessageCount.TotalChanged += OnTotalChanged;
    }

    public event Action? CountChanged;

    public int Count
    {
        get
        {
            if (_messaging.CurrentUser is null)
                return 0;
            lock (_sync)
                return _count;
        }
    }

    private UnreadMessageCount UnreadMessageCount => _messaging.UnreadMessages;

    /// <summary>Counts again from the service. Null means that there is no new count.</summary>
    public async Task<int?> RefreshAsync(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        int revision;
        lock (_sync)
        {
            ObjectDisposedException.ThrowIf(_disposed, nameof(ZendeskUnreadMessages));
            revision = ++_revision;
        }

        if (_messaging.CurrentUser is not { } user)
            return ApplyCount(revision, null);

        var counts = new Dictionary<string, int>();
        var (offset, pages) = (0, 0);
        while (true)
        {
            var page = await _messaging.GetConversations(user, offset, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
            if (page is null)
                return null;
            if (_messaging.CurrentUser?.Id != user.Id || (page.AppUserId is { } owner && owner != user.Id))
                return null;

            var known = counts.Count;
            lock (_sync)
            {
                if (_disposed)
                    return null;
                if (_revision != revision)
                    return _count;
            }

            foreach (var conversation in page.Conversations.Where(conversation => conversation.Id.Length > 0))
            {
                var mine = conversation.Participants.FirstOrDefault(participant => participant.AppUserId == user.Id);
                counts[conversation.Id] = Math.Max(0, mine?.UnreadCount ?? 0);
            }

            if (!page.HasMore)
                return ApplyCount(revision, counts);

            // A page that brings nothing new would have the count go round for ever.
            if (page.Conversations.Count == 0 || counts.Count == known)
                return null;

            offset += page.Conversations.Count;
            if (++pages == MaximumPages)
                return null;
        }
    }

    public void Dispose()
    {
        lock (_sync)
            _disposed = true;
        UnreadMessageCount.TotalChanged -= OnTotalChanged;
        CountChanged = null;
    }

    private int? ApplyCount(int revision, Dictionary<string, int>? counts)
    {
        int applied;
        lock (_sync)
        {
            if (_disposed)
                return null;
            if (_revision != revision)
                return _count;

            _synchronizingCount = true;
            try
            {
                if (counts is null)
                    UnreadMessageCount.Clear();
                else
                    foreach (var (conversation, count) in counts)
                        UnreadMessageCount.Set(conversation, count);
                applied = _count = UnreadMessageCount.Total;
            }
            finally
            {
                _synchronizingCount = false;
            }
        }

        CountChanged?.Invoke();
        return applied;
    }

    private void OnTotalChanged(int total)
    {
        lock (_sync)
        {
            if (_disposed || _synchronizingCount)
                return;
            _count = total;
            _revision++;
        }

        CountChanged?.Invoke();
    }
}
