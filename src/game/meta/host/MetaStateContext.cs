namespace Game.Meta;

/// <summary>Its parameters are null when the game starts in the meta state.</summary>
internal sealed class MetaStateContext(MetaStateParams? parameters) : GameStateContext<MetaStateParams?>(parameters)
{
    public IStateContextData? ContextData { get; private set; }

    public void SetData(IStateContextData? data) => ContextData = data;
}
