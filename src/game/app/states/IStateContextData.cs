namespace Core.States;

/// <summary>Marks extra data that a state's context may carry.</summary>
internal interface IStateContextData;
