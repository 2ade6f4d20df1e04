using Game.Energy;
using Game.EventEnergy;
using Game.Settings;
using Module.Game.MetaGallery.Runtime.Configs;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The settings inside a level. It can be restarted or left only once there is a gallery to go to.</summary>
internal sealed partial class CoreSettingsWindow : SettingsWindow
{
    internal StateViewContainer? _retryContainer;
    internal required StateViewContainer _exitContainer;

    /// <summary>Says why the level can be neither restarted nor left yet.</summary>
    internal LocalizationModule? _lockedText;

    /// <summary>Says that leaving loses nothing, for a level whose board is kept: Leave asks no question.</summary>
    internal Node? _keptText;

    /// <summary>Says why Restart is grey once the gallery is open: progress here is not saved, so starting over is a new play.</summary>
    internal LocalizationModule? _freshText;

    /// <summary>Where Restart is open on a board that is not saved: Leave ends it, and what the next play then costs.</summary>
    internal LocalizationModule? _unsavedText;

    [Inject] private BalanceConfigCatalog _balanceConfigCatalog = null!;
    [Inject] private RequirementChecker _checker = null!;
    [Inject] private IProgressionManager _progressionManager = null!;
    [Inject(Optional = true)] private CoreStateContext? _context;
    [Inject(Optional = true)] private GameplayManager? _gameplay;
    [Inject(Optional = true)] private ItemConfig? _items;
    [Inject(Optional = true)] private EnergyManager? _energy;
    [Inject(Optional = true)] private EventEnergyManager? _eventEnergy;

    protected override Task OnInitialize()
    {
        var unlockLevel = _balanceConfigCatalog.Select(_checker).MetaUnlockLevel;
        var isAvailable = _progressionManager.GlobalLevelID >= unlockLevel && !TutorialLocker.Locked;
        _retryContainer?.State = isAvailable ? nameof(ButtonMode.Positive) : nameof(ButtonMode.Disabled);
        _exitContainer.State = isAvailable ? nameof(ButtonMode.Negative) : nameof(ButtonMode.Disabled);

        // A tutorial that holds the buttons says what to do itself; before the gallery opens, the player is told here.
        var beforeGallery = _progressionManager.GlobalLevelID < unlockLevel;
        _lockedText?.Node.SetActive(beforeGallery);
        if (beforeGallery)
            _lockedText?.UpdateParameters(unlockLevel);
        var kept = _context?.Params.GameParams is { SaveLevelProgress: true };
        _keptText?.SetActive(isAvailable && kept);
        _freshText?.Node.SetActive(isAvailable);
        _unsavedText?.Node.SetActive(isAvailable && !kept);
        var price = NextPlayPrice();
        var leave = _context?.Params.GameParams.LeaveNotice;
        if (isAvailable && _freshText is { } fresh)
            fresh.UpdateKey(leave ?? (price is null ? "level.settings.fresh" : "level.settings.fresh.price"), price);
        if (isAvailable && !kept && _unsavedText is { } unsaved)
        {
            var free = _context?.Params.GameParams.Source == "free";
            unsaved.UpdateKey(leave ?? (price is null ? "level.settings.unsaved" : free ? "level.settings.unsaved.free" : "level.settings.unsaved.price"), price);
        }

        return base.OnInitialize();
    }

    // What a gallery level asks for its next play once this board is left, in the one kind of payment that another
    // attempt takes: the card's price then. None where that play costs nothing.
    private string? NextPlayPrice()
    {
        if (_gameplay?.LevelInfo is not GalleryLevelConfig { ReplayForAds: false } level || _items is null)
            return null;

        if (Price(level, _items.Hard) is { } coins)
            return Words("icon_coin", coins);
        if (_energy is { } energy && Price(level, energy.Energy) is { } energyPack && !energy.HasUnlimitedEnergy())
            return Words("icon_energy", energyPack);
        return _eventEnergy is { } events && Price(level, events.EventEnergy) is { } eventPack && !events.HasUnlimitedEventEnergy()
            ? Words("icon_event_energy", eventPack)
            : null;

        static ConsumablePack? Price(GalleryLevelConfig level, ItemReference item) =>
            level.ReplayCost.TryGet<ConsumablePack>(item, out var pack) && pack.Amount > 0 ? pack : null;

        static string Words(string icon, ConsumablePack pack) => $"<sprite name=\"{icon}\"> {pack.Amount.FormatDigitGrouping()}";
    }
}
