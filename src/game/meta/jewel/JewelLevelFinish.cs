using Game.Meta;
using Game.RateUs;

namespace Game.Jewel;

/// <summary>Decides where the player goes when a level ends. A win has no reward and no screen of its own here.</summary>
internal sealed class JewelLevelFinish(
    JewelProgressionManager progression,
    JewelLevelLauncher launcher,
    IGameStateGateway gateway,
    IAdvertManager advertManager,
    IActionQueue actionQueue,
    StatisticsManager statisticsManager,
    RateUsManager rateUsManager) : IMetaLevelFinish
{
    public bool PrepareLevelFinish() => true;

    public async Task<bool> TryFinishLevel(LevelStatus status, GameParams gameParams, ILevelInfo levelInfo, string? source)
    {
        await (status switch
        {
            LevelStatus.Win => FinishWin(levelInfo),
            LevelStatus.Retry => EnterCore(gameParams, source, resume: false),
            LevelStatus.Loss or LevelStatus.Exit when progression.GlobalLevelID >= 1 => EnterMeta(levelInfo),

            // The list opens only once the first level is won.
            LevelStatus.Loss or LevelStatus.Exit => EnterCore(gameParams, "lose_screen_close", resume: status == LevelStatus.Exit),
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        });
        return true;
    }

    private async Task FinishWin(ILevelInfo levelInfo)
    {
        // A level whose end has just brought the player to this variant was counted by the other one.
        if (progression.WinStreak == 0)
            progression.NoteWin();

        statisticsManager.IncreaseLevelCompletions();
        await rateUsManager.TryShowWindow("level_win");
        await LevelInterstitials.TryShow(LevelInterstitials.PLACEMENT_WIN_ID, advertManager, actionQueue);
        await EnterMeta(levelInfo);
    }

    private Task EnterCore(GameParams gameParams, string? source, bool resume) =>
        launcher.EnterCore(gameParams.ProgressionManager, gameParams.SaveLevelProgress, source, resume, gameParams.Feature);

    private Task EnterMeta(ILevelInfo levelInfo) => gateway.EnterMeta(new MetaStateParams { LevelInfo = levelInfo });
}
