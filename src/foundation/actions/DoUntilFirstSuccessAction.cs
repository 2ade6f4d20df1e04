/*
 * Puts an input check in front of one private selector, which the constructor and OrTry both fill,
 * so steps are tried in the order they were added.
 */
namespace Core;

/// <summary>A <see cref="SelectorAction{TInput, TOutput}"/> that tries nothing when its input is a failure.</summary>
public sealed class DoUntilFirstSuccessAction<TInput, TOutput> : IAction<TInput, TOutput>
{
    private readonly SelectorAction<TInput, TOutput> _selector = new();

    public DoUntilFirstSuccessAction(params IEnumerable<IAction<TInput, TOutput>> actions)
    {
        foreach (var action in actions)
            _selector.Add(action);
    }

    public DoUntilFirstSuccessAction<TInput, TOutput> OrTry(IAction<TInput, TOutput> action)
    {
        _selector.Add(action);
        return this;
    }

    /// <summary>
    /// The selector would offer even a failed input to its steps, so that case ends here.
    /// </summary>
    public Task<Result<TOutput>> Do(Result<TInput> input, CancellationToken cancellationToken) =>
        input.Success ? _selector.Do(input, cancellationToken) : Task.FromResult(Result<TOutput>.Failure());
}
