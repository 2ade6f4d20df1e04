/*
 * Opens a locked level in the progression that the board shows, once its ad has been watched to
 * the end. Do looks up the config and both records first, so an unknown id throws before any ad
 * plays. Pay then decides, and a refusal leaves the records as they were.
 */
using Module.Game.MetaGallery.Runtime.UI;
using static Game.Gallery.LevelUtils;

namespace Game.Gallery;

/// <summary>What a tap on a locked tile does: opens the level for an ad.</summary>
internal sealed class UnlockLevelAction(
    BoardViewContext boardViewContext,
    ISagaLevelGroupsConfig galleryPages,
    ISagaLevelsConfig galleryLevels,
    BoardController boardController,
    GalleryProgressionManager progressionManager,
    GalleryAds ads,
    IAudioManager audioManager,
    GallerySoundConfig gallerySoundConfig,
    NoticeController noticeController)
{
    public const string PLACEMENT_ID = "rewarded_level_unlock";

    public IAdvertPlacement? Placement => ads.Find(PLACEMENT_ID);

    public async Task Do(string levelId, LevelCostType levelCostType)
    {
        var levelConfig = galleryLevels.Levels.Single(level => level.Id == levelId);
        var levelRecord = boardViewContext.ProgressionRecord.GetLevel(levelId);
        var pageRecord = boardViewContext.ProgressionRecord.GetPage(levelConfig.PageId);
        if (!await Pay(levelCostType))
            return;

        // Must come before the page check, which looks at this level too: when it was the last one
        // locked, the check finds none left and the page opens.
        levelRecord.Status = GalleryLevelStatus.Unlocked;
        if (!pageRecord.Levels.Any(level => level.IsLocked()))
            progressionManager.ForceUnlockPage(pageRecord, galleryPages.GetPage(levelConfig.PageId));

        if (gallerySoundConfig.TryGetSound(GallerySoundConfig.SoundType.LevelUnlocked, out var sound))
            audioManager.PlaySound(sound);
        await boardController.UpdateProgression();
    }

    private async Task<bool> Pay(LevelCostType costType)
    {
        if (costType == LevelCostType.AdsUnlock)
            return await ads.Watch(PLACEMENT_ID);

        // A level that can't be unlocked yet is an ordinary tap and gets a notice; any other type
        // is a caller's mistake and is only logged.
        if (costType == LevelCostType.CantUnlock)
            noticeController.Show(new TextNoticeModel("main.hud.level.locked"));
        else
            Log.Error($"[UnlockLevelAction] Level is not locked {costType}]");
        return false;
    }
}
