namespace Core.UI;

/// <summary>Shows a window and holds the action queue until it has hidden.</summary>
internal sealed class WindowDisplayAction<T>(T model) : QueueAction where T : WindowModel
{
    [Inject] private WindowManager _windowManager = null!;

    public T Model => model;

    protected override async Task Execute(CancellationToken cancellationToken)
    {
        try
        {
            await _windowManager.ShowInstant(model).HideCompletion.WithCancellation(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            model.Destroy();
            throw;
        }
    }
}
