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
    PremiumEventsShopSettings settings) : ICheatProvider, ILevelRewardProvider, Game.CoreKernel.Gemlace.UI.IWinRewardNoteProvider
{
    private const string FirstWinNote = "premiumshop.win.first";
    private const string ReplayNote = "premiumshop.win.replay";

    /// <summary>The extra of the level being played, with the note that says what it is for; none off a paid location.</summary>
    private (Reward Extra, string Note)? _extra;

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
        _extra = reward is null ? null : (reward, completionsCounter == 0 ? FirstWinNote : ReplayNote);
        return reward is not null;
    }

    /// <summary>
    /// The win screen shows the picture's coins and the shop's extra as two lines of the same currency, so the note
    /// under them says which is which. It names no amounts, since an ad may multiply the lines under it.
    /// </summary>
    public LocalizationText? NoteFor(IEnumerable<RewardEntry> rewards)
    {
        if (_extra is not { } extra || extra.Extra.Entries.Count != 1)
            return null;

        var item = extra.Extra.Entries[0].Pack.Reference;
        return rewards.Count(line => line.Pack.Reference == item) > 1 ? new LocalizationText(extra.Note) : null;
    }

    private IEnumerable<CheatItem> ShopCheats()
    {
        if (!IsUnlocked)
            yield return new CheatItem.Button("Unlock Premium Shop", Unlock, CheatAction.Hide);
    }
}
