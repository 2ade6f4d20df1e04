/*
 * Takes a won level from the solved board to the next scene. ResolveWin first reads the old
 * record, then awards stars, tells the progression of the win and lets it finish the level itself
 * if it will. Otherwise the reward is stored, Celebrate shows the win screen, and LevelDeparture
 * acts on the player's choice. The order matters, because later steps use values read before the
 * win was recorded.
 */
using Game.CoreKernel.Gemlace.UI;
using Game.Meta;
using Game.RateUs;

namespace Game.CoreKernel.Gemlace;

/// <summary>Everything after a solved board: stars, progression, reward, win screen, and the way on.</summary>
internal sealed class WinFlow(
    GameplayManager gameplay,
    EventDispatcher dispatcher,
    GameplayTracker tracker,
    WinRewards rewards,
    RewardManager rewardManager,
    StatisticsManager statistics,
    RateUsManager rateUs,
    WindowManager windowManager,
    CoreFeaturesManager coreFeatures,
    Lazy<GameplayIncentStarsManager> levelStars,
    IncentStarsManager incentStarsManager,
    MetaStarProgressionManager metaStars,
    LevelInterstitials interstitials,
    LevelDeparture departure)
{
    private const string Source = "level_win";

    /// <summary>The incent stars reached on a saga level; 0 where there are none.</summary>
    public int IncentStars =>
        incentStarsManager.IsActive && gameplay.LevelInfo is GalleryLevelConfig ? levelStars.Value.CurrentStars : 0;

    /// <param name="hasMultiplier">The player owned the reward booster when the level started.</param>
    public async Task ResolveWin(bool hasMultiplier)
    {
        // The record as it stood before this win decides the reward.
        var (level, record) = (gameplay.LevelInfo, gameplay.LevelRecord);
        // Kept in a local because GetWinReward runs after LevelWin and must not count this win. A
        // missing record counts as 0.
        var completions = record?.CompletionsCounter ?? 0;
        // Read before AwardStars, so the win screen can set the old stars against the new. It is 0
        // when the record keeps none.
        var previousMetaStars = (record as IMetaStarProgressionLevelRecord)?.MetaAchievedStars ?? 0;
        var isSagaLevel = level.LevelGroup == LevelGroup.Core;
        rewards.CalculateRewardMultipliers(out var multiplier, out var adViews);

        if (isSagaLevel)
            AwardStars(record);

        // The multiplier counts here only with the booster: a multiplier of 2 is passed as 1
        // without it. The win screen gets the unreduced value along with the flag.
        gameplay.ProgressionManager.LevelWin(level, hasMultiplier ? multiplier : 1);
        tracker.TrackAxonLevelCompleted();
        tracker.TrackAdjustLevelCompleted();
        dispatcher.Dispatch(new ProgressionEvent(ProgressionEvent.LEVEL_WIN) { LevelGroup = level.LevelGroup });
        // True means that the progression has dealt with the ending, so no reward is stored and no
        // win screen shown here.
        if (await departure.TryFinishLevel(LevelStatus.Win, source: null))
            return;

        var reward = rewards.GetWinReward(level, completions);
        var rewardModel = new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, Source);
        var screen = new WinScreenModel(level, rewardModel, reward)
        {
            GameID = gameplay.GameParams.GameID,
            RewardsMultiplier = multiplier,
            RewardsAdMultiplier = adViews,
            RewardMultiplierForAd = rewards.RewardMultiplierForAd,
            MetaAvailable = departure.IsMetaOpenAfterWin,
            HasMultiplier = hasMultiplier,
            IncentStars = levelStars.Value.WinScreenStars,
            PreviousMetaStars = previousMetaStars,
            MetaStars = isSagaLevel ? gameplay.MoveStars : null,
        };

        // Stored before it is shown, so that quitting here loses nothing.
        rewardManager.Store(rewardModel);
        statistics.IncreaseLevelCompletions();
        // Celebrate is awaited before LeaveAfterWin is called, so the scene stays until the
        // screens are done.
        await departure.LeaveAfterWin(nextLevel: await Celebrate(screen));
    }

    private void AwardStars(ILevelRecord? record)
    {
        // Move stars take precedence. Incent stars are tried if the record or the level has no
        // move stars, and a null record matches neither branch.
        if (record is IMetaStarProgressionLevelRecord moveRecord && gameplay.MoveStars is { } stars)
            metaStars.AwardStars(moveRecord, stars);
        else if (record is IIncentStarsLevelRecord incentRecord && incentStarsManager.IsActive)
            incentStarsManager.AwardStars(incentRecord, levelStars.Value.CurrentStars);
    }

    /// <summary>Answers whether the player chose to play on.</summary>
    private async Task<bool> Celebrate(WinScreenModel screen)
    {
        await rateUs.TryShowWindow(Source);
        await interstitials.TryShowInterstitial(LevelInterstitials.PLACEMENT_WIN_ID);
        await windowManager.Show(screen).HideCompletion;
        var nextLevel = await screen.ResultSource.NewWaiter();

        // The list is copied because features may change while a screen is awaited, which could
        // break the loop.
        foreach (var feature in coreFeatures.Features.OfType<IFeatureWinScreenProvider>().ToList())
            await feature.TryShowFeatureWinScreen();

        return nextLevel;
    }
}
