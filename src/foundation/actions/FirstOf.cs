namespace Core;

public static class FirstOf
{
    /// <summary>Begins a list of alternatives.</summary>
    public static DoUntilFirstSuccessAction<TInput, TOutput> Try<TInput, TOutput>(this IAction<TInput, TOutput> action) =>
        new(action);
}
