namespace Game.Progression;

/// <summary>Where the player stands in the saga.</summary>
internal interface IProgressionManager
{
    int GlobalLevelID { get; }

    int WinStreak { get; }

    int LoseStreak { get; }

    bool DeferredLose { get; }

    /// <summary>The levels that must be in the saga before the game can start.</summary>
    IEnumerable<string> GetRequiredLevelIds();
}
