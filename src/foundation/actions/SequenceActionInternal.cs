namespace Core;

/// <summary>A sequence that hands every result, failed or not, to the next step.</summary>
public sealed class SequenceActionInternal<TInput, TOutput>(Func<Result<TInput>, CancellationToken, Task<Result<TOutput>>> action)
    : IAction<TInput, TOutput>
{
    public Task<Result<TOutput>> Do(Result<TInput> input, CancellationToken cancellationToken) => action(input, cancellationToken);

    /// <summary>A longer sequence; this one stays as it is.</summary>
    public SequenceActionInternal<TInput, TNextOutput> Append<TNextOutput>(IAction<TOutput, TNextOutput> nextAction) =>
        new(async (input, token) => await nextAction.Do(await action(input, token), token));
}
