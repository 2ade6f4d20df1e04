using Game.Content;

namespace Game.Pending;

/// <summary>There are no live events to lock.</summary>
internal sealed class PendingCoreContentLock : ICoreContentLock
{
    public IDisposable Hold() => new Disposable(null);
}
