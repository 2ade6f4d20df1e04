namespace Game.SagaLevels;

internal sealed class SagaLevelsProviderEvent(string type) : Event(type)
{
    /// <summary>Every level that the player's progress refers to is in the saga.</summary>
    public const string INITIALIZED = "SagaLevelsProviderEvent.INITIALIZED";

    public const string CHANGED = "SagaLevelsProviderEvent.CHANGED";
}
