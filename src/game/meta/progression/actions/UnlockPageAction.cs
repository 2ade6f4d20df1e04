/*
 * Trades a page's price for its unlocking in the progression manager's record, whatever tab the
 * board shows. Do checks the lock and the price before it spends, and awaits nothing between
 * spending and unlocking. The alert and the sound run on their own beside the board's update.
 */
using Game.Bank;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

/// <summary>Opens a locked page of the player's own progression for its price.</summary>
internal sealed class UnlockPageAction(
    ISagaLevelGroupsConfig galleryPages,
    ItemManager itemManager,
    IBankManager bankManager,
    BoardController boardController,
    GalleryProgressionManager progressionManager,
    IAudioManager audioManager,
    GallerySoundConfig gallerySoundConfig,
    ConsumableSpendAlertController consumableSpendAlert)
{
    /// <summary>Until the lock springs in the page's animation.</summary>
    private const float SoundDelaySeconds = 0.9f;

    public async Task Do(string pageId)
    {
        var pageConfig = galleryPages.GetPage(pageId);
        var pageRecord = progressionManager.Record.GetPage(pageId);
        if (!pageRecord.IsLocked())
            throw new InvalidOperationException("Page is not locked.");

        var price = pageConfig.UnlockCost ?? throw new InvalidOperationException($"Page {pageId} has no unlock cost.");
        if (!itemManager.Has(price))
        {
            // The attempt ends here even if the player comes back with enough; unlocking takes
            // another call.
            await bankManager.Visit(PlayLevelAction.GallerySource, BankReason.Moar);
            return;
        }

        // Relies on the Has check above, with no await between them in which the balance could
        // change.
        itemManager.Apply(new Transaction(TransactionType.Game, price.Negate(), "unlock_page"));
        consumableSpendAlert.ShowAlert(price).Forget();
        progressionManager.ForceUnlockPage(pageRecord, pageConfig);
        // Not awaited, so the delay before the sound does not hold up the board.
        PlaySound(GallerySoundConfig.SoundType.PageUnlocked, SoundDelaySeconds).Forget();
        await boardController.UpdateProgression();
    }

    private async Task PlaySound(GallerySoundConfig.SoundType soundType, float delay)
    {
        if (!gallerySoundConfig.TryGetSound(soundType, out var sound))
            return;

        await Wait.Seconds(delay);
        audioManager.PlaySound(sound);
    }
}
