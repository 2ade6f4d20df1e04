namespace Core;

/// <summary>Runs a step and succeeds whatever that step gave.</summary>
public sealed class SuppressResultAction<TInput, TOutput>(IAction<TInput, TOutput> action) : IAction<TInput, Void>
{
    public async Task<Result<Void>> Do(Result<TInput> input, CancellationToken cancellationToken)
    {
        await action.Do(input, cancellationToken);
        return new Void();
    }
}
