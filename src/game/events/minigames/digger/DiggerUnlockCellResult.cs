namespace Game.MiniGames.Digger;

/// <summary>What one tap on a cell did.</summary>
internal enum DiggerUnlockCellResult
{
    Unknown = 0,
    AlreadyUnlocked = 1,
    NotEnoughResource = 2,
    CellUnlocked = 3,
    BonusUnlocked = 4,
    GemUnlocked = 5,
    StageCompleted = 6,
    LoopCompleted = 7,
}
