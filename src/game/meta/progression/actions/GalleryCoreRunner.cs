using Game.Meta;
using Module.Game.MetaGallery.Runtime.UI;
using static Game.Gallery.LevelUtils;

namespace Game.Gallery;

/// <summary>
/// Plays the first gallery level still to be won, paid for as its tile's tap would pay. It is a level of the player's own
/// gallery even while the board shows a replay mode's tab, whose progression holds other levels and counts its wins apart.
/// </summary>
internal sealed class GalleryCoreRunner(
    BoardController boardController,
    PlayLevelAction playLevelAction,
    BoardViewContext context,
    ISagaLevelsConfig levelsConfig,
    ItemManager itemManager,
    ItemConfig itemConfig,
    IAdvertManager advertManager,
    ILevelRunStateStorage runStateStorage) : ICoreRunner
{
    public async Task<bool> Play()
    {
        var (mode, record, filter) = (context.ActiveMode, context.ProgressionRecord, context.PageFilter);
        if (mode is not null)
            context.SetDefaultSource();

        var played = false;
        try
        {
            return played = await PlayOwnLevel();
        }
        finally
        {
            // Refused, the board goes on showing the tab that the player left it on.
            if (!played && mode is not null)
                context.SetSource(mode, record, filter);
        }
    }

    private async Task<bool> PlayOwnLevel()
    {
        if (boardController.GetUnplayedLevel() is not { } levelId
            || levelsConfig.Levels.FirstOrDefault(level => level.Id == levelId) is not { } config)
            return false;

        if (!context.ProgressionRecord.HasLevel(config.LevelId))
        {
            Log.Warning($"[GalleryCoreRunner] The progression holds no level {config.LevelId}, so none is started");
            return false;
        }

        var cost = GetCostType(context.ProgressionRecord, config, itemManager, itemConfig, advertManager, levelsConfig, runStateStorage, context);
        if (cost is LevelCostType.AdsUnlock or LevelCostType.CantUnlock or LevelCostType.CantReplay or >= LevelCostType.Unknown)
            return false;

        return await playLevelAction.Do(levelId, cost);
    }
}
