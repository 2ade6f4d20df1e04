namespace Game.MiniGames.Plinko;

/// <summary>A Plinko event that lasts as long as its campaign's window.</summary>
[JsonPolymorph]
internal sealed class CalendarPlinkoTiming : CalendarMiniGameTiming;
