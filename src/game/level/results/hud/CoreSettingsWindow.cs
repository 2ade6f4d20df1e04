using Game.Settings;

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

    /// <summary>Says why Restart is grey once the gallery is open: the board is not kept, and Leave ends it.</summary>
    internal Node? _freshText;

    [Inject] private BalanceConfigCatalog _balanceConfigCatalog = null!;
    [Inject] private RequirementChecker _checker = null!;
    [Inject] private IProgressionManager _progressionManager = null!;
    [Inject(Optional = true)] private CoreStateContext? _context;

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
        _keptText?.SetActive(isAvailable && _context?.Params.GameParams is { SaveLevelProgress: true });
        _freshText?.SetActive(isAvailable);
        return base.OnInitialize();
    }
}
