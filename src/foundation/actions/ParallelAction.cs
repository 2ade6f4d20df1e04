/*
 * Collects steps through the one-argument Do, then runs them all on the same input and token; a
 * failed input is passed on too.
 */
namespace Core;

/// <summary>Runs its steps side by side. When all succeed, it joins their values in the order the steps were added.</summary>
public sealed class ParallelAction<TInput, TOutput>(Func<TOutput[], TOutput> joinFunc) : IAction<TInput, TOutput>
{
    private readonly List<IAction<TInput, TOutput>> _actions = [];
    private Func<TOutput[], TOutput> _joinFunc = joinFunc;

    /// <summary>
    /// This join ignores the outputs and gives the type's default, until JoinedWith replaces it.
    /// </summary>
    public ParallelAction() : this(_ => default!)
    {
    }

    public ParallelAction<TInput, TOutput> Do(IAction<TInput, TOutput> action)
    {
        _actions.Add(action);
        return this;
    }

    public ParallelAction<TInput, TOutput> JoinedWith(Func<TOutput[], TOutput> join)
    {
        _joinFunc = join;
        return this;
    }

    public async Task<Result<TOutput>> Do(Result<TInput> input, CancellationToken cancellationToken)
    {
        // One failure does not stop the others: every step is awaited first. With no steps, the
        // join gets an empty array and the result is a success.
        var results = await Task.WhenAll(_actions.ConvertAll(action => action.Do(input, cancellationToken)));
        return results.All(result => result.Success)
            ? Result<TOutput>.Succeed(_joinFunc([.. results.Select(result => result.Value)]))
            : Result<TOutput>.Failure();
    }
}
