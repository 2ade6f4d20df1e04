namespace Game;

/// <summary>The level's launch parameters and, once it has loaded, its data.</summary>
internal sealed class CoreStateContext(CoreStateParams parameters) : GameStateContext<CoreStateParams>(parameters)
{
    public IStateContextData? ContextData { get; private set; }

    public void SetData(IStateContextData? data) => ContextData = data;
}
