/*
 * Pairs a band of leaderboard places with the reward it wins and optional references to an icon
 * and a view, readable through the leaderboard's reward interface.
 */
using Game.Leaderboards;

namespace Game.Tournaments;

/// <summary>What a band of places wins, both ends included.</summary>
internal sealed class TournamentReward : ILeaderboardReward
{
    internal RangeInt _places = new(1, 1);
    internal AssetReference? _iconReference;
    internal AssetReference? _viewReference;
    internal Reward _reward = new();

    public RangeInt Places => _places;

    public AssetReference? IconReference => _iconReference;

    public AssetReference? ViewReference => _viewReference;

    public Reward Reward => _reward;
}
