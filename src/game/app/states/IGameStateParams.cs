namespace Core.States;

/// <summary>Marks what a state is entered with.</summary>
internal interface IGameStateParams;
