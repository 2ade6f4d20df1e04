namespace Game.Gameplay;

/// <summary>Launches a level whose clock counts down and which has revive rules of its own.</summary>
internal interface ITimeLimitedGameParams
{
    ILevelReviveProvider LevelReviveProvider { get; }
}
