namespace Core.States;

internal sealed class EmptyStateController : IGameStateController
{
    public Task Initialize() => Task.CompletedTask;

    public void Dispose()
    {
        // The empty state holds nothing.
    }
}
