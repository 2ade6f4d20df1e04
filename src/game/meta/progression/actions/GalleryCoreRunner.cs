using Game.Meta;
using Module.Game.MetaGallery.Runtime.UI;
using static Game.Gallery.LevelUtils;

namespace Game.Gallery;

/// <summary>Plays the first gallery level still to be won, paid for as its tile's tap would pay.</summary>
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
        if (boardController.GetUnplayedLevel() is not { } levelId
            || levelsConfig.Levels.FirstOrDefault(level => level.Id == levelId) is not { } config)
            return false;

        var cost = GetCostType(context.ProgressionRecord, config, itemManager, itemConfig, advertManager, levelsConfig, runStateStorage, context);
        if (cost is LevelCostType.AdsUnlock or LevelCostType.CantUnlock or LevelCostType.CantReplay or >= LevelCostType.Unknown)
            return false;

        return await playLevelAction.Do(levelId, cost);
    }
}
