using System.Globalization;

namespace Core.UI;

/// <summary>A bar of tabs of which one is active. Switching closes the other tabs' pages and opens the target's.</summary>
internal sealed class SwitchMenu : UIBase
{
    /// <summary>Is given the index of the active tab as its state.</summary>
    internal StateViewContainer? _container;
    internal required AbstractSwitchButton _default;
    internal required AbstractSwitchButton[] _buttons;

    /// <summary>Holds the tabs, and dims them while the bar is not live.</summary>
    internal LiveDimmer? _tabs;

    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject(Optional = true)] private IActionQueue? _actionQueue;

    private bool _transitioning;

    /// <summary>False while the screen that the bar lies on takes no taps: the tabs dim, so a tap that does nothing says why.</summary>
    public bool IsLive
    {
        get => _tabs?.Live ?? true;
        set => _tabs?.Live = value;
    }

    public async Task Switch(AbstractSwitchButton target)
    {
        _transitioning = true;
        try
        {
            if (_tutorialLocker.Check(target.TutorialLockerTarget) || !TryHideOthers(target, out var hides))
                return;

            var isRefused = _buttons.Contains(target) && !target.Show(out _);
            if (isRefused)
                target = _default;

            Activate(target);

            // The bar stays above the pages until they have gone.
            if (target == _default)
                await Task.WhenAll(hides);
            if (!isRefused)
                Canvas.SortingLayer = target.SortingLayer;
        }
        finally
        {
            _transitioning = false;
        }
    }

    public Task Return() => Switch(_default);

    /// <summary>
    /// A tab the player pressed: they are going somewhere, so nothing that waits to come unasked opens over it, such
    /// as an offer held back behind the page they leave.
    /// </summary>
    public Task Press(AbstractSwitchButton target)
    {
        if (!_tutorialLocker.Check(target.TutorialLockerTarget, showAlert: false))
            _actionQueue?.PutOffUnasked();
        return Switch(target);
    }

    /// <summary>Marks the tab as the active one, without opening or closing anything.</summary>
    public void Activate(AbstractSwitchButton target)
    {
        foreach (var button in _buttons)
            button.SetActive(button == target);
        _container?.State = Array.IndexOf(_buttons, target).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnAwake()
    {
        foreach (var button in _buttons)
            button.Initialize(this);
    }

    protected override void OnEnable() => _default.SetActive(true);

    [EventHandler(WindowEvent.HIDE_INITIATION)]
    private void HideMetaPageWindow(WindowModel model)
    {
        if (!_transitioning && model is IMetaPageModel)
            Return().Forget();
    }

    // Every tab is asked, also after one has refused.
    private bool TryHideOthers(AbstractSwitchButton target, out List<Task> hides)
    {
        hides = [];
        var allAgreed = true;
        foreach (var button in _buttons.Where(button => button != target))
        {
            allAgreed &= button.Hide(out var hide);
            hides.Add(hide);
        }

        return allAgreed;
    }
}
