namespace Game.Leagues;

/// <summary>One league of the ladder: its gift while it is still to be reached, and whether the player stands in it or above.</summary>
internal sealed record LeagueRewardModel(int League, Reward? Reward, bool Active);
