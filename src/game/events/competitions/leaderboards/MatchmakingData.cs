namespace Game.Leaderboards;

/// <summary>What the service groups players by: the profile's parameters, in their order.</summary>
internal sealed class MatchmakingData : OrderedDictionary<string, object?>;
