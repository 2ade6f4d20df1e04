namespace Game.Gameplay;

internal interface IGameParams
{
    /// <summary>Identifies one play-through. A resumed run keeps the id of the run that was saved.</summary>
    string GameID { get; }

    /// <summary>Why or from where the level was launched, as analytics report it.</summary>
    string? Source { get; }
}
