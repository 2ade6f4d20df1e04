namespace Game.MiniGames.Digger;

/// <summary>A Digger event that lasts as long as its campaign's window.</summary>
[JsonPolymorph]
internal sealed class CalendarDiggerTiming : CalendarMiniGameTiming;
