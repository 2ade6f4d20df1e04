namespace Core;

/// <summary>The model half of a step: it decides and changes the model at once.</summary>
public abstract class LogicActionBase<TInput, TOutput>
{
    public abstract Result<TOutput> Do(Result<TInput> input);

    protected Result<TOutput> Succeed(TOutput output) => Result<TOutput>.Succeed(output);

    protected Result<TOutput> Fail() => Result<TOutput>.Failure();
}
