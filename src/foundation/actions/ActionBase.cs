namespace Core;

/// <summary>A step that changes the model at once and then, if it has a view, plays the change.</summary>
public abstract class ActionBase<TInput, TOutput> : IAction<TInput, TOutput>
{
    /// <summary>Set by the derived constructor.</summary>
    protected LogicActionBase<TInput, TOutput> LogicAction { get; init; } = null!;

    protected VisualActionBase? VisualAction { get; init; }

    /// <summary>A cancellation while the view plays leaves the model changed.</summary>
    public virtual async Task<Result<TOutput>> Do(Result<TInput> input, CancellationToken cancellationToken)
    {
        if (!input.Success)
            return Result<TOutput>.Failure();

        cancellationToken.ThrowIfCancellationRequested();
        var result = LogicAction.Do(input);
        if (result.Success && VisualAction is not null)
            await VisualAction.Do(cancellationToken);

        cancellationToken.ThrowIfCancellationRequested();
        return result;
    }
}
