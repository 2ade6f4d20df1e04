/*
 * Maps each destination to a fixed pair of state and transition and hands the parameters on, null
 * included, so callers need not know those types.
 */
using Game.LevelEditor;
using Game.Meta;

namespace Game;

/// <inheritdoc cref="IGameStateGateway"/>
internal sealed class GameStateGateway(IGameStateManager stateManager) : IGameStateGateway
{
    public Task EnterCore(IGameStateParams? parameters) => stateManager.Enter<CoreState, CoreLoadingTransition>(parameters);

    public Task EnterEditor(IGameStateParams? parameters) => stateManager.Enter<LevelEditorState, DefaultTransition>(parameters);

    public Task EnterMeta(IGameStateParams? parameters) => stateManager.Enter<MetaState, DefaultTransition>(parameters);
}
