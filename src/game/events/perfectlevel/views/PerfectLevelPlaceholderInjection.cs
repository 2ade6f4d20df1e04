using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The player's row on the day's board, on the win screen.</summary>
internal sealed class PerfectLevelPlaceholderInjection(object key, string rootID, string instanceID, int order, LeaderboardUser user)
    : UIModuleInjection(key, rootID, instanceID, order)
{
    public LeaderboardUser Player => user;
}
