/*
 * Pays out a finished season and then shows it. Execute has two halves: the first stores the
 * rewards and concludes the run without a single await, and the second opens up to three windows
 * in turn, each waiting for the one before to hide. The caller supplies the places, leagues and
 * rewards already decided, so nothing is worked out here.
 */
using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>
/// The season's end as the player sees it: the leaders, the result with the place's reward, and the new league. The
/// rewards are stored in the frame that concludes the run, so whatever stops the windows, each arrives once.
/// </summary>
internal sealed class LeaguesResultAction(LeaguesModel model) : QueueAction
{
    [Inject] private WindowManager WindowManager { get; set; } = null!;

    [Inject] private RewardManager RewardManager { get; set; } = null!;

    public LeaguesModel Model => model;

    public int Place { get; init; }

    public int Score { get; init; }

    public int CurrentLeague { get; init; }

    public int EnsuingLeague { get; init; }

    public string? PlacePayload { get; init; }

    public RewardModel? PlaceReward { get; init; }

    public RewardModel? PromoReward { get; init; }

    protected override async Task Execute(CancellationToken token)
    {
        // A concluded run has already been paid, so a second action for the same season must
        // neither store nor show anything.
        if (model.IsConcluded)
            return;

        if (PlaceReward is { } place)
        {
            RewardManager.Store(place);
            model.Track("tournament_reward", 0, PlacePayload, null);
        }

        if (PromoReward is { } promo)
            RewardManager.Store(promo);
        // Comes before the first await: a cancellation between storing and concluding would let a
        // later pass pay again.
        model.Conclude();

        var visual = model.Visual;
        // The leaders' screen is only for a player placed 1 to 3; a missing leaderboard or place
        // gives null, which fails the match.
        if (model.Leaderboard?.GetPlayerPlace(Leaderboard.GLOBAL) is >= 1 and <= 3 && visual.LeaderScreen is { } leaders)
            await WindowManager.Show(new LeaguesLeadersScreenModel(model, leaders.AssetId)).HideCompletion.WithCancellation(token);

        var rewards = PlaceReward?.Rewards ?? [];
        var result = new LeaguesResultScreenModel(EnsuingLeague, Place, Score, rewards, visual.ResultScreen?.AssetId ?? "")
        {
            LeftLeague = CurrentLeague,
        };
        // With a place reward the screen goes through the reward manager, which already holds it;
        // without one it is simply shown.
        var shown = PlaceReward is { } paid ? RewardManager.Apply(paid, result) : WindowManager.Show(result);
        await shown.HideCompletion.WithCancellation(token);

        if (PromoReward is { } reached && visual.LeagueScreen is { } league)
        {
            var screen = new LeaguesLeagueScreenModel(CurrentLeague, EnsuingLeague, reached.Rewards, league.AssetId);
            await RewardManager.Apply(reached, screen).HideCompletion.WithCancellation(token);
        }
    }
}
