namespace Core.States;

/// <summary>A state for developers that holds nothing of the game.</summary>
internal sealed class EmptyState : GameState<EmptyStateContext, EmptyStateController, EmptyHUD>;

internal sealed class EmptyStateParams : IGameStateParams;

internal sealed class EmptyStateContext(EmptyStateParams? parameters = null) : GameStateContext<EmptyStateParams?>(parameters);
