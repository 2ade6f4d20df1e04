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

    protected override async Task Execute(CancellationToken token)
    {
        if (model.Status == TournamentStatus.Fulfill)
            return;

        // Run at once, it would join a lesson's turn: the hub, the board and the prize would open under the lesson's
        // dimming, out of reach of the taps it holds. A change of scene meanwhile cancels it, and the next entry into
        // the result state tries again.
        var tutorials = Locations.GetTutorialChecker();
        await Wait.UntilPolled(() => !tutorials.IsAnyTutorialActive, LessonPollSeconds, token);
        if (model.Status == TournamentStatus.Fulfill)
            return;
        if (model.Status == TournamentStatus.Unknown || !model.IsJoined)
        {
            model.Conclude();
            return;
        }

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
        RewardManager.Store(rewardModel);
        model.Conclude();
        Tracker.TrackComplete(model, source, payload);
        model.Track("tournament_coins_rush_reward", 0, payload, null);

        await model.ExecuteResult(rewardModel, token);
        if (model.Hide() is { } main)
            await main.HideCompletion.WithCancellation(token);
    }
}
