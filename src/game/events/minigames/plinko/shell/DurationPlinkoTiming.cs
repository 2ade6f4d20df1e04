namespace Game.MiniGames.Plinko;

/// <summary>A Plinko event that lasts a fixed time from its activation.</summary>
[JsonPolymorph]
internal sealed class DurationPlinkoTiming : DurationMiniGameTiming;
