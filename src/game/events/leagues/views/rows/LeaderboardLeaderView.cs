using Game.Leaderboards;
using Game.Players;
using System.Globalization;

namespace Game.Leagues;

/// <summary>The podium: the first three of a board, each on its step.</summary>
internal sealed partial class LeaderboardLeaderView : Component
{
    internal required IReadOnlyList<LeaderboardLeagueLeaderView> _leaderViews;
    internal required IReadOnlyList<StateViewContainer> _leaderContainers;

    /// <summary>Says whose podium it is; hidden with the podium when the board has no one on it.</summary>
    internal Node? _caption;

    [Inject] private PlayerManager PlayerManager { get; set; } = null!;

    public async Task Initialize(ILeaderboardOwner owner, string boardID, CancellationToken token)
    {
        var leaders = Leaders(owner.Leaderboard, boardID, PlayerManager);
        _caption?.SetActive(leaders.Count > 0);
        var initializations = new List<Task>();
        for (var i = 0; i < Math.Min(_leaderViews.Count, _leaderContainers.Count); i++)
        {
            if (i < leaders.Count)
            {
                _leaderViews[i].Node.SetActive(true);
                initializations.Add(_leaderViews[i].Initialize(leaders[i], token));
                _leaderContainers[i].State = (i + 1).ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                _leaderContainers[i].State = GlobalPlaces.Plain;
                _leaderViews[i].Node.SetActive(false);
            }
        }

        await Task.WhenAll(initializations);
    }

    /// <summary>The board's users in order, the player with its own portrait. Users the leaderboard does not know are left out.</summary>
    public static List<LeaderboardLeagueLeader> Leaders(Leaderboard? leaderboard, string boardID, PlayerManager player, int limit = int.MaxValue)
    {
        var leaders = new List<LeaderboardLeagueLeader>();
        if (leaderboard?.GetBoard(boardID) is not { } board)
            return leaders;

        for (var index = 0; index < Math.Min(board.Count, limit); index++)
        {
            var (id, score) = board.Get(index);
            if (leaderboard.GetUser(id) is not { } user)
                continue;
            var row = id == leaderboard.Player
                ? new LeaderboardUser(player.Nickname, player.Avatar?.AssetId, player.Frame?.AssetId, index + 1, score) { IsPlayer = true }
                : new LeaderboardUser(user.Nickname, user.Avatar, user.Frame, index + 1, score);
            leaders.Add(new LeaderboardLeagueLeader(row, null));
        }

        return leaders;
    }
}
