namespace Game.MiniGames.Plinko;

/// <summary>What a thing on the board is; its type decides the part it plays in a round.</summary>
internal interface IPlinkoModel;
