using Game.EventLocations;
using Game.Tournaments;

namespace Game.CoinsRush;

/// <summary>
/// Ranks the player when the race is over: a place with a prize shows the hub, the board and the prize, one without
/// the lose window. The prize is stored in the frame that concludes the race, and the reward service offers it again
/// after a kill. A lesson on screen is let finish first.
/// </summary>
internal sealed class CoinsRushTournamentResultAction(CoinsRushTournamentModel model) : QueueAction
{
    private const double LessonPollSeconds = 0.25;

    [Inject] private WindowManager WindowManager { get; set; } = null!;

    [Inject] private RewardManager RewardManager { get; set; } = null!;

    [Inject] private IGameStateHolder GameStateHolder { get; set; } = null!;

    [Inject] private CoinsRushTournamentTracker Tracker { get; set; } = null!;

    [Inject] private EventLocationsManager Locations { get; set; } = null!;

    public CoinsRushTournamentModel Model => model;

    private bool IsRewardScreenUp() => WindowManager.IsPendingModel<RewardScreenModel>() || WindowManager.TryGet<RewardScreen>(out _);

    protected override async Task Execute(CancellationToken token)
    {
        if (model.Status == TournamentStatus.Fulfill)
            return;

        // Run at once, it would join a lesson's turn: the hub, the board and the prize would open under the lesson's
        // dimming, out of reach of the taps it holds. A change of scene meanwhile cancels it, and the next entry into
        // the result state tries again.
        var tutorials = Locations.GetTutorialChecker();
        await Wait.UntilPolled(() => !tutorials.IsAnyTutorialActive, LessonPollSeconds, token);

        // Coins that finish the race often come on a reward screen of their own, such as a purchase's, with more to
        // follow: the result waits until the last of them is taken, rather than open beside them, where a tap meant
        // for one would take the other. Two looks in a row, for the instant between one screen and the next.
        for (var clear = 0; clear < 2;)
        {
            await Wait.UntilPolled(() => !IsRewardScreenUp(), LessonPollSeconds, token);
            clear = IsRewardScreenUp() ? 0 : clear + 1;
        }

        if (model.Status == TournamentStatus.Fulfill)
            return;
        if (model.Status == TournamentStatus.Unknown || !model.IsJoined)
        {
            model.Conclude();
            return;
        }

        // The place is read from a board brought up to date first: after a day that turned while a screen stood open,
        // the saved board may still rank the player ahead of rivals whose last scores it has not taken in, and pay a
        // prize to a player who finished last.
        if (!model.IsPlaceSetByDeveloper && model.LeaderboardModel is { } leaderboard)
            await leaderboard.Refresh();
        token.ThrowIfCancellationRequested();
        var (reward, completed) = await model.CalculateReward(model.GetPlayerActualPlace(model.Board), GameStateHolder.CurrState);
        var source = model.IsExpired ? "timeout" : "limit";
        if (completed && reward is null)
        {
            Tracker.TrackComplete(model, source, null);
            await WindowManager.Show(new CoinsRushLoseWindowModel(model, model.Visual.LoseWindow?.AssetId ?? "")).ShowCompletion.WithCancellation(token);
            model.Conclude();
            return;
        }

        if (reward is null)
            return;

        if (model.Show() is { } hub)
            await hub.ShowCompletion.WithCancellation(token);
        await model.ShowMainWindow().ShowCompletion.WithCancellation(token);

        var payload = PayloadGenerator.Generate();
        var rewardModel = new RewardModel(TransactionType.Game, payload, reward, CoinsRushTournamentModel.RewardSource)
        {
            Header = CoinsRushTournamentModel.RewardHeader,
            Footer = CoinsRushTournamentModel.RewardFooter,
        };
        // The prize is the result screen's to show: the restore takes it only if the screen never comes.
        RewardManager.Store(rewardModel);
        RewardManager.Reserve(rewardModel);
        model.Conclude();
        Tracker.TrackComplete(model, source, payload);
        model.Track("tournament_coins_rush_reward", 0, payload, null);

        try
        {
            await model.ExecuteResult(rewardModel, token);
        }
        finally
        {
            RewardManager.Release(rewardModel);
        }

        if (model.Hide() is { } main)
            await main.HideCompletion.WithCancellation(token);
    }
}
