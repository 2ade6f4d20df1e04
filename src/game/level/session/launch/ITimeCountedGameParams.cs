namespace Game.Gameplay;

/// <summary>Launches a level whose clock counts up and which has revive rules of its own.</summary>
internal interface ITimeCountedGameParams
{
    ILevelReviveProvider LevelReviveProvider { get; }
}
