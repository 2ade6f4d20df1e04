using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The leagues' list: large rows for the top places and lines for promotion and demotion besides the usual rows.</summary>
internal sealed class LeaguesLeaderboardListView : LeaderboardListView
{
    internal AssetReference? _leaderReference;
    internal AssetReference? _changeReference;
    internal AssetReference? _gapReference;

    public override AssetReference? GetAssetReference(int index, LeaderboardItem? model) => model switch
    {
        LeaderboardLeagueLeader => _leaderReference,
        LeaderboardLeagueChange => _changeReference,
        LeaderboardPlacesGap => _gapReference,
        _ => base.GetAssetReference(index, model),
    };
}
