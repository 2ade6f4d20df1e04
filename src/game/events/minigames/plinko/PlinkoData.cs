namespace Game.MiniGames.Plinko;

/// <summary>Room in an instance's record for what a variant of the event might keep.</summary>
[JsonPolymorph]
internal class PlinkoData : ProfileRecord;
