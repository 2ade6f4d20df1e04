namespace Core;

/// <summary>Runs a step that needs no input, whatever the step before it gave.</summary>
public sealed class SuppressInputAction<TInput, TOutput>(IAction<Void, TOutput> action) : IAction<TInput, TOutput>
{
    public Task<Result<TOutput>> Do(Result<TInput> input, CancellationToken cancellationToken) =>
        action.Do(new Void(), cancellationToken);
}
