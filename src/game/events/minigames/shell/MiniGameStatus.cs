namespace Game.MiniGames;

/// <summary>Where an instance of a mini-game is in its life. Saved by name.</summary>
internal enum MiniGameStatus
{
    Unknown = 0,
    Active = 1,
    Result = 2,
    Fulfill = 3,
}
