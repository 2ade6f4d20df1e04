namespace Core;

public static class SequenceAction
{
    /// <summary>Begins a sequence that goes on after a failure. For one that stops, see <see cref="AllInSequence"/>.</summary>
    public static SequenceActionInternal<TInput, TOutput> Start<TInput, TOutput>(IAction<TInput, TOutput> action) => new(action.Do);
}

/// <summary>A sequence that stops at the first failure.</summary>
public sealed class SequenceAction<TInput, TOutput>(Func<Result<TInput>, CancellationToken, Task<Result<TOutput>>> action)
    : IAction<TInput, TOutput>
{
    public Task<Result<TOutput>> Do(Result<TInput> input, CancellationToken cancellationToken) => action(input, cancellationToken);

    /// <summary>A longer sequence; this one stays as it is.</summary>
    public SequenceAction<TInput, TNextOutput> ThenDo<TNextOutput>(IAction<TOutput, TNextOutput> nextAction) =>
        new(async (input, token) =>
        {
            var result = await action(input, token);
            return result.Success ? await nextAction.Do(result, token) : Result<TNextOutput>.Failure();
        });
}
