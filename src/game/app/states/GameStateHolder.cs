namespace Core.States;

/// <summary>Written only by the <see cref="GameStateManager"/>.</summary>
internal sealed class GameStateHolder : IGameStateHolder
{
    public IGameStateParams? Params { get; set; }

    public Type? PrevState { get; set; }

    public Type? CurrState { get; set; }
}
