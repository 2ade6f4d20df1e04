namespace Game.Progression;

/// <summary>A progression that wants to know when the player leaves a level unfinished.</summary>
internal interface ILevelExitHandler
{
    void LevelExit(ILevelInfo level);
}
