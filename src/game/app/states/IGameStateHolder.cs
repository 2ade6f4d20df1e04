namespace Core.States;

/// <summary>Where the player is. It names the new state from the moment the old one has exited.</summary>
internal interface IGameStateHolder
{
    IGameStateParams? Params { get; }

    Type? PrevState { get; }

    Type? CurrState { get; }
}
