using System.Diagnostics.CodeAnalysis;
using Game.EventLocations;
using Game.Progression;

namespace Game.PremiumEventsShop;

/// <summary>
/// Opens the premium events shop at its level, shows it when the player leaves a paid event, and pays the extra win
/// reward of paid locations' levels.
/// </summary>
internal sealed class PremiumEventsShopManager(
    IProfileManager profileManager,
    WindowManager windowManager,
    IProgressionManager progressionManager,
    IRemoteConfigRepository repository,
    PremiumEventsShopSettings settings) : ICheatProvider, ILevelRewardProvider
{
    public const string WindowName = "PremiumEventsShopWindow";

    public PremiumEventsShopProfile Profile => profileManager.Get<PremiumEventsShopProfile>();

    public PremiumEventsShopConfig Config => settings.Config;

    public bool IsUnlocked => Profile.IsUnlocked;

    public int UnlockLevel => Config.UnlockLevel;

    /// <summary>The entry whose picture the hub's widget last drew.</summary>
    public string? WidgetPreviewShown
    {
        get => Profile.WidgetPreview;
        set => Profile.WidgetPreview = value;
    }

    public bool CanBeUnlocked => progressionManager.GlobalLevelID >= UnlockLevel;

    /// <summary>Asked anew each time: an install from a rewarded campaign never has the shop.</summary>
    public bool IsEnabled => profileManager.IsOrdinaryAudience();

    public int Priority => 210;

    public IEnumerable<CheatList> Cheats => [new CheatList("Event Locations", ShopCheats())];

    public void Unlock() => Profile.IsUnlocked = true;

    // The first state after start is left alone, so that the unlock follows a refreshed configuration.
    [EventHandler(GameStateEvent.CHANGED)]
    private void StateChanged(GameStateEvent change)
    {
        if (change.PrevState is null || !IsEnabled)
            return;

        if (settings.Alter(repository.Get<PremiumEventsShopConfig>(settings.Key, null)))
            settings.Apply();
        if (!IsUnlocked && CanBeUnlocked)
            Unlock();
    }

    // Ahead of every other handler, so that the shop is queued before whatever the leaving brings.
    [EventHandler(EventLocationEvent.LEAVED, priority: int.MinValue)]
    [EventHandler(PremiumEventsShopEvent.EVENT_LEAVED, priority: int.MinValue)]
    private void ShowWindow()
    {
        if (!IsEnabled || windowManager.IsShowInitiated(WindowName))
            return;

        windowManager.Show(new PremiumEventsShopWindowModel());
    }

    public bool TryGetReward(
        ILevelInfo levelInfo,
        IProgressOperationManager progressOperationManager,
        int completionsCounter,
        [NotNullWhen(true)] out Reward? reward)
    {
        reward = progressOperationManager is AbstractEventLocationController { IsPaid: true }
            ? completionsCounter == 0 ? Config.FirstPlayReward : Config.ReplayReward
            : null;
        return reward is not null;
    }

    private IEnumerable<CheatItem> ShopCheats()
    {
        if (!IsUnlocked)
            yield return new CheatItem.Button("Unlock Premium Shop", Unlock, CheatAction.Hide);
    }
}
