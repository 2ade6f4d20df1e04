namespace Game.CoreKernel.Gemlace;

/// <summary>The ads between a level and what follows it. Paid and bonus levels have none.</summary>
internal sealed class LevelInterstitials(GameplayManager gameplay, IAdvertManager advertManager, IActionQueue actionQueue)
{
    public const string PLACEMENT_WIN_ID = "inter_level_win";
    public const string PLACEMENT_LOSS_ID = "inter_level_loss";
    public const string PLACEMENT_EXIT_ID = "inter_level_exit";
    public const string PLACEMENT_SETTINGS_ID = "inter_level_settings";
    public const string PLACEMENT_RETRY_ID = "inter_level_retry";

    public Task TryShowOnLeaving(LevelStatus status, string? source) => status switch
    {
        LevelStatus.Exit when source == WinLoseManager.SettingsExitSource
            && advertManager.TryGetPlacement(PLACEMENT_SETTINGS_ID, out _)
            => TryShowInterstitial(PLACEMENT_SETTINGS_ID),
        LevelStatus.Exit => TryShowInterstitial(PLACEMENT_EXIT_ID),
        LevelStatus.Loss => TryShowInterstitial(PLACEMENT_LOSS_ID),
        LevelStatus.Retry => TryShowInterstitial(PLACEMENT_RETRY_ID),
        _ => Task.CompletedTask,
    };

    public Task TryShowInterstitial(string placementID) =>
        gameplay.LevelInfo is GalleryLevelConfig { Paid: true } or GalleryLevelConfig { Bonus: true }
            ? Task.CompletedTask
            : TryShow(placementID, advertManager, actionQueue, gameplay.LevelInfo?.LevelGroup is LevelGroup.EventLocation or LevelGroup.DressUp);

    /// <summary>Shows the placement's ad if it has one ready, whatever the level was.</summary>
    public static async Task TryShow(string placementID, IAdvertManager advertManager, IActionQueue actionQueue, bool overEventBoard = false)
    {
        if (!advertManager.TryGetPlacement(placementID, out var placement) || !placement.IsReady(out var status))
            return;

        if (placement is InterstitialPlacement interstitial)
        {
            var action = new InterstitialQueueAction(interstitial, overEventBoard);
            actionQueue.Execute(AdvertActionPriorities.Interstitial, action);

            // A queue that drops the ad must not strand the player in a finished level.
            await action.Completion.SuppressCancellation();
        }
        else
        {
            placement.Display(status);
            await placement.Watch();
        }
    }
}
