namespace Core;

public static class AllInParallel
{
    /// <summary>Begins a group of steps that run side by side.</summary>
    public static ParallelAction<TInput, TOutput> Do<TInput, TOutput>(this IAction<TInput, TOutput> action) =>
        new ParallelAction<TInput, TOutput>().Do(action);
}
