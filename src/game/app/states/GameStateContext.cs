/*
 * Keeps the entry parameters, typed for the state's own services and untyped through the
 * interface.
 */
namespace Core.States;

/// <inheritdoc cref="IGameStateContext"/>
internal class GameStateContext<TParams>(TParams parameters) : IGameStateContext where TParams : IGameStateParams?
{
    public TParams Params => parameters;

    IGameStateParams? IGameStateContext.Params => Params;
}
