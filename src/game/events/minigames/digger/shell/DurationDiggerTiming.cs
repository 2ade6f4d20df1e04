namespace Game.MiniGames.Digger;

/// <summary>A Digger event that lasts a fixed time from its activation.</summary>
[JsonPolymorph]
internal sealed class DurationDiggerTiming : DurationMiniGameTiming;
