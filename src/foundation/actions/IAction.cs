namespace Core;

/// <summary>A step of a move, or a combination of steps. An expected failure is a result, not an exception.</summary>
public interface IAction<TInput, TOutput>
{
    Task<Result<TOutput>> Do(Result<TInput> input, CancellationToken cancellationToken);
}
