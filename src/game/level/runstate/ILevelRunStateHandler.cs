namespace Game.LevelSaves;

/// <summary>Keeps a part of its own in the run state.</summary>
internal interface ILevelRunStateHandler
{
    void Save(LevelRunState state);

    /// <summary>The board has been restored already.</summary>
    void Restore(LevelRunState state);
}
