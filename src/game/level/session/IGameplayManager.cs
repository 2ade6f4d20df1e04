namespace Game.Gameplay;

/// <summary>What the core state asks of the level that it hosts.</summary>
internal interface IGameplayManager
{
    Task Initialize(GameParams parameters);
}
