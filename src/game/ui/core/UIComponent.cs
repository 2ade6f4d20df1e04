namespace Core.UI;

/// <summary>A view without a model, shown and hidden any number of times. A show and a hide cancel each other.</summary>
internal class UIComponent : UIBase, IUIComponent
{
    private readonly List<CancellationTokenSource> _shows = [];
    private readonly List<CancellationTokenSource> _hides = [];

    public virtual Task Show() => Transition(true, ShowInitiation, ShowCompletion);

    public virtual Task Hide() => Transition(false, HideInitiation, HideCompletion);

    public virtual void SetVisibility(bool state) => ApplyVisibility(state);

    /// <summary>Runs while the node is still inactive.</summary>
    protected virtual Task ShowInitiation(CancellationToken token) => Task.CompletedTask;

    protected virtual Task ShowCompletion(CancellationToken token) => Task.CompletedTask;

    /// <summary>Runs while the node is still active.</summary>
    protected virtual Task HideInitiation(CancellationToken token) => Task.CompletedTask;

    protected virtual Task HideCompletion(CancellationToken token) => Task.CompletedTask;

    private async Task Transition(bool active, Func<CancellationToken, Task> initiation, Func<CancellationToken, Task> completion)
    {
        using var cancellation = new CancellationTokenSource();
        var (own, opposite) = active ? (_shows, _hides) : (_hides, _shows);
        foreach (var running in opposite.ToArray())
            running.Cancel();

        own.Add(cancellation);
        try
        {
            await initiation(cancellation.Token);
            cancellation.Token.ThrowIfCancellationRequested();
            Node.SetActive(active);
            await completion(cancellation.Token);
            cancellation.Token.ThrowIfCancellationRequested();
        }
        finally
        {
            own.Remove(cancellation);
        }
    }
}
