/*
 * Adds swap rows and boundary lines to a league's list, then plays the swaps when the player's
 * place changes. GenerateExtras edits the items first, pairing in one LeaderboardLeagueLeader the
 * user who leaves a top place and the one who takes it. AnimateChangePosition later finds those
 * rows through Swapping, by the new user's place. Both halves compare the player's visual place,
 * still on show, with the actual one, and treat places up to _topAmount as large.
 */
using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>
/// A league's board: the first places stand large, and a player who climbs into them or falls out sees the place
/// change hands. Lines mark the last place that goes up and the last that is safe.
/// </summary>
internal sealed class LeaguesLeaderboardView : LeaderboardView
{
    private const float SwapDelay = 0.5f;

    /// <summary>
    /// Zero turns off the large rows and both swap animations; the boundary lines remain.
    /// </summary>
    internal int _topAmount = 3;
    internal AudioReference? _topPromotionSound;

    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    public override async Task AnimateChangePosition(CancellationToken token)
    {
        // The order matters: the player first gives up the old top place, then the base class
        // animates the move, and only then is the new top place taken.
        await AnimateLeaderDemotion(token);
        await base.AnimateChangePosition(token);
        await AnimateLeaderPromotion(token);
    }

    public void GenerateLeaders(List<LeaderboardItem> items)
    {
        var (visual, actual, top) = (Owner!.GetPlayerVisualPlace(Board), Owner.GetPlayerActualPlace(Board), _topAmount);
        if (visual != actual && (visual <= top || actual <= top))
        {
            var v = items.FindIndex(item => item is LeaderboardMock mock && mock.Place == visual);
            var a = items.FindIndex(item => item is LeaderboardMock mock && mock.Place == actual);
            if (v >= 0 && a >= 0)
            {
                var (shown, hidden) = ((LeaderboardUser)items[v], (LeaderboardUser)items[a]);
                // The neighbour on the side of the old place is the one being displaced. Going
                // from 3 to 2, with the list running first, player at 2, rival, player at 3, the
                // row at 2 turns from rival to player, and the next step makes the rival's row
                // turn from player to rival.
                if (actual <= top && items.ElementAtOrDefault(a < v ? a + 1 : a - 1) is LeaderboardUser holder)
                    items[a] = new LeaderboardLeagueLeader(holder, hidden);
                var next = v < a ? v + 1 : v - 1;
                if (visual <= top && items.ElementAtOrDefault(next) is LeaderboardUser taker)
                    items[next] = new LeaderboardLeagueLeader(shown, taker);
                items.Remove(shown);
            }
        }

        // Runs after the swaps so that their paired rows are kept; the remaining top rows get no
        // successor. The smaller bound covers a board shorter than the top.
        for (var i = 0; i < Math.Min(top, items.Count); i++)
        {
            if (items[i] is LeaderboardUser user and not LeaderboardLeagueLeader)
                items[i] = new LeaderboardLeagueLeader(user, null);
        }
    }

    public void GenerateChanges(List<LeaderboardItem> items)
    {
        if (Owner is not LeaguesModel leagues || items.Count == 0)
            return;

        var (promotion, demotion) = (false, false);
        // Walking backwards keeps the indices still to visit valid after an insert. The flags
        // allow one line of each kind, under the lowest row with that place.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i] is not LeaderboardUser user)
                continue;
            if (!promotion && user.Place == leagues.Promotion)
            {
                items.Insert(i + 1, new LeaderboardLeagueChange(user.Place, LeaderboardLeagueChange.PROMOTION));
                promotion = true;
            }
            else if (!demotion && user.Place == leagues.Demotion)
            {
                items.Insert(i + 1, new LeaderboardLeagueChange(user.Place, LeaderboardLeagueChange.DEMOTION));
                demotion = true;
            }
        }
    }

    protected override void GenerateExtras(List<LeaderboardItem> items)
    {
        if (_topAmount > 0)
            GenerateLeaders(items);
        // Must follow GenerateLeaders, which looks at direct neighbours and counts rows from the
        // top; a line among them would upset both.
        GenerateChanges(items);
    }

    private async Task AnimateLeaderDemotion(CancellationToken token)
    {
        var visual = Owner!.GetPlayerVisualPlace(Board);
        if (_topAmount == 0 || visual == Owner.GetPlayerActualPlace(Board) || visual > _topAmount || Swapping(visual) is not { } row)
            return;
        await Wait.Seconds(SwapDelay, token);
        await row.PlayDemotion(token);
    }

    private async Task AnimateLeaderPromotion(CancellationToken token)
    {
        var actual = Owner!.GetPlayerActualPlace(Board);
        if (_topAmount == 0 || actual == Owner.GetPlayerVisualPlace(Board) || actual > _topAmount || Swapping(actual) is not { } row)
            return;
        await Wait.Seconds(SwapDelay, token);
        if (_topPromotionSound is not null)
            AudioManager?.PlaySound(_topPromotionSound, token);
        await row.PlayPromotion(token);
    }

    /// <summary>
    /// Searches active row views only. Null makes the callers skip the delay, the sound and the
    /// clip.
    /// </summary>
    private LeaderboardLeagueLeaderView? Swapping(int place) =>
        _listView.ActiveInstances<LeaderboardLeagueLeaderView>().Find(view => view.Model?.NewUser?.Place == place);
}
