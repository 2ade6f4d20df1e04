using Game.Leaderboards;
using Game.Tournaments;

namespace Game.Leagues;

internal sealed partial class LeaguesModel
{
    public const string PlaceHeader = "rewardScreen.leaderboard.reward";
    public const string PromoHeader = "leagues.promotion.rewards";

    // One pass at a time: a second start while the first waits would show the result twice.
    private bool _displaying;

    /// <summary>
    /// The end of the season. It runs when the season completes and at every later change of state until the result
    /// has been shown and paid, which concludes the run.
    /// </summary>
    private async Task DisplayResult(Type? currState)
    {
        if (_displaying || IsConcluded || IsDisposed)
            return;

        _displaying = true;
        var release = true;
        Mutex = true;
        try
        {
            if (LeaderboardModel is not { IsJoined: true } leaderboard)
            {
                TrackLeague("tournament_league_complete", LeaguesOutcome.NONE, null);
                Conclude();
                return;
            }

            // Without the network, the leaderboard or the right screen, the result waits for a later change of state.
            release = false;
            if (!Device.IsNetworkReachable)
                return;
            await leaderboard.Refresh();
            if (Leaderboard is null || !string.Equals(currState?.Name, Visual.ResultState, StringComparison.Ordinal))
                return;
            release = true;

            if (LeaderboardScreen is { } screen)
                await screen.HideCompletion.SuppressCancellation();
            FlushLeaderboard();
            FlushBoardScore(Board);
            FlushBoardScore(Leaderboard.GLOBAL);

            var outcome = Data.Outcome ?? Decide();
            if (IsSilent(outcome))
            {
                Conclude();
                return;
            }

            var action = new LeaguesResultAction(this)
            {
                Place = outcome.Place,
                Score = outcome.Score,
                CurrentLeague = outcome.PreviousLeague,
                EnsuingLeague = outcome.EnsuingLeague,
                PlacePayload = outcome.PlacePayload,
                PlaceReward = PlaceReward(outcome),
                PromoReward = PromoReward(outcome),
            };
            ActionQueue.Enqueue(LeaguesActionPriorities.LeaguesResult, action);
            await action.Completion;
        }
        catch (OperationCanceledException)
        {
            // Destroyed, or the queue let the action go: a later pass shows the same outcome.
            release = true;
        }
        catch (Exception exception)
        {
            // A concluded run that kept its hold could never be disposed.
            Log.Exception(exception);
            release = true;
            Conclude();
        }
        finally
        {
            _displaying = false;
            if (release)
                Mutex = false;
        }
    }

    // Saved before the league moves, so that no later pass moves it again or loses the first-reach reward.
    private LeaguesOutcome Decide()
    {
        var outcome = LeaguesOutcome.Of(
            PlayerActualPlace, PlayerActualScore, Profile.CurrentLeague, Profile.MaximumLeague, Promotion, Demotion, Leagues.Count);
        Data.Outcome = outcome;
        Profile.CurrentLeague = outcome.EnsuingLeague;

        // The payload names the new league's gift, so it goes only with a season whose gift is offered.
        var paid = outcome.ReachesNewLeague && !IsSilent(outcome);
        TrackLeague("tournament_league_complete", outcome.Result, paid ? outcome.PromoPayload : null);
        return outcome;
    }

    // A season without points, or met after its result has lapsed, moves the league and shows nothing.
    private bool IsSilent(LeaguesOutcome outcome) =>
        outcome.Score == 0 || GetTimestamp(TournamentStatus.Result) + (long)Visual.ResultPeriod < TimeMachine.NowUnixSeconds();

    private RewardModel? PlaceReward(LeaguesOutcome outcome) =>
        outcome.Place > 0 && GetReward(Board, outcome.Place)?.Reward is { } reward
            ? new RewardModel(TransactionType.Game, outcome.PlacePayload, reward, SourcePlace) { Header = PlaceHeader }
            : null;

    private RewardModel? PromoReward(LeaguesOutcome outcome) =>
        outcome.ReachesNewLeague && outcome.PreviousLeague < Leagues.Count
            ? new RewardModel(TransactionType.Game, outcome.PromoPayload, Leagues[outcome.PreviousLeague].Reward, SourcePromo) { Header = PromoHeader }
            : null;
}
