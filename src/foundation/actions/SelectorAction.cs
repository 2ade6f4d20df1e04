namespace Core;

/// <summary>Offers its input, even a failed one, to each step in turn until one succeeds.</summary>
public sealed class SelectorAction<TInput, TOutput> : IAction<TInput, TOutput>
{
    private readonly List<IAction<TInput, TOutput>> _actions = [];

    public SelectorAction<TInput, TOutput> Add(IAction<TInput, TOutput> action)
    {
        _actions.Add(action);
        return this;
    }

    public async Task<Result<TOutput>> Do(Result<TInput> input, CancellationToken cancellationToken)
    {
        foreach (var action in _actions)
        {
            if (await action.Do(input, cancellationToken) is { Success: true } result)
                return result;
        }

        return Result<TOutput>.Failure();
    }
}
