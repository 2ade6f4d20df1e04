using Game.Bank;

namespace Game.Lives;

/// <summary>Offers the restore window, and the bank when the player cannot pay, until lives are full or the player gives up.</summary>
internal sealed class LivesRestoreManager(
    LivesManager livesManager,
    WindowManager windowManager,
    NoticeController noticeController,
    Lazy<IBankManager> bankManager)
{
    private bool IsAnyMissing => !livesManager.HasUnlimitedLives() && livesManager.MissingLives > 0;

    public async Task TryRestoreLivesAsync(string placement, string source)
    {
        // Lives count as unlimited, so the flow stops at this notice today; the rest is ready for when they do not.
        // Without a pack of unlimited lives running there is no time left to name.
        if (livesManager.HasUnlimitedLives())
        {
            var left = livesManager.GetInfiniteTime();
            noticeController.Show(new TextNoticeModel(
                left > 0 ? new LocalizationText("main.hud.alert.infinite.lives", Timer.Short(left)) : "main.hud.alert.unlimited.lives"));
            return;
        }

        if (livesManager.MissingLives <= 0)
        {
            noticeController.Show(new TextNoticeModel("main.hud.alert.full.lives"));
            return;
        }

        while (IsAnyMissing)
        {
            var window = new LivesRestoreWindowModel(placement, silent: false);
            await windowManager.Show(window).HideCompletion;
            if (window.Result != LivesRestoreResult.Failure || bankManager.Value.Show(source, BankReason.Moar, BankOption.ShowClose) is not { } bank)
                return;

            await bank.HideCompletion;
        }
    }
}
