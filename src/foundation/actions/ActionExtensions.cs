/*
 * Wraps an action in an adapter through a chained call; SuppressInput accepts only actions that
 * take Void.
 */
namespace Core;

public static class ActionExtensions
{
    public static SuppressResultAction<TInput, TOutput> SuppressResult<TInput, TOutput>(this IAction<TInput, TOutput> action) =>
        new(action);

    public static SuppressInputAction<TInput, TOutput> SuppressInput<TInput, TOutput>(this IAction<Void, TOutput> action) =>
        new(action);
}
