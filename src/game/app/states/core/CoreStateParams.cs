namespace Game;

/// <summary>Names the level that the <see cref="CoreState"/> is entered for.</summary>
internal sealed class CoreStateParams(GameParams gameParams) : IGameStateParams
{
    public GameParams GameParams => gameParams;
}
