namespace Core.States;

/// <summary>Tells the services of a state's scene what the state was entered with.</summary>
internal interface IGameStateContext
{
    IGameStateParams? Params { get; }
}
