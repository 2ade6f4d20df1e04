namespace Game.MiniGames.Digger;

/// <summary>Room in an instance's record for what a variant of the event might keep.</summary>
[JsonPolymorph]
internal class DiggerData : ProfileRecord;
