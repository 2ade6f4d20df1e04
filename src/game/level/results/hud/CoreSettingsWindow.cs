using Game.Settings;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The settings inside a level. It can be restarted or left only once there is a gallery to go to.</summary>
internal sealed partial class CoreSettingsWindow : SettingsWindow
{
    internal StateViewContainer? _retryContainer;
    internal required StateViewContainer _exitContainer;

    [Inject] private BalanceConfigCatalog _balanceConfigCatalog = null!;
    [Inject] private RequirementChecker _checker = null!;
    [Inject] private IProgressionManager _progressionManager = null!;

    protected override Task OnInitialize()
    {
        var unlockLevel = _balanceConfigCatalog.Select(_checker).MetaUnlockLevel;
        var isAvailable = _progressionManager.GlobalLevelID >= unlockLevel && !TutorialLocker.Locked;
        _retryContainer?.State = isAvailable ? nameof(ButtonMode.Positive) : nameof(ButtonMode.Disabled);
        _exitContainer.State = isAvailable ? nameof(ButtonMode.Negative) : nameof(ButtonMode.Disabled);
        return base.OnInitialize();
    }
}
