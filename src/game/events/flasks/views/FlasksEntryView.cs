namespace Game.Flasks;

/// <summary>
/// One flask: in the row, where a tap offers it to the shelf, and inside a place on a shelf, where the place plays its
/// poses. Every pose that is waited for ends within a second, whatever the animation does.
/// </summary>
internal sealed partial class FlasksEntryView : ListViewComponent<FlasksEntryViewModel>
{
    public const string IDLE = "idle", SHOW = "show", HIDE = "hide", CORRECT = "correct", INCORRECT = "incorrect";
    public const string FINAL = "final", BLOT = "blot", HIDDEN = "hidden";

    private const float MaxWait = 1;

    private static readonly AnimatorId IdleTrigger = IDLE, ShowTrigger = SHOW, HideTrigger = HIDE, CorrectTrigger = CORRECT;
    private static readonly AnimatorId IncorrectTrigger = INCORRECT, FinalTrigger = FINAL, BlotTrigger = BLOT, HiddenTrigger = HIDDEN;

    internal required FlasksIconView _iconView;
    internal StateViewContainer? _stateViewContainer;
    internal required Node _tooltipAnchor;
    internal string _tooltipLocalizationKey = "magicflasks.main";
    internal required AnimatorWaiter _animator;
    internal LayoutElement? _layoutElement;
    internal Label? _cheatText;
    internal bool _dynamicLayoutCentering;

    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private UITutorialLocker UITutorialLocker { get; set; } = null!;

    /// <summary>The target under which the tutorial's lock lets a tap on this flask through.</summary>
    public string TutorialKey { get; set; } = "";

    public byte Id => HasModel ? Model.Id : (byte)0;

    private bool HasModel => Model is not null;

    public void Initialize()
    {
        CheatRefresh();
        UpdateIconView(Model.Id);
        if (Model.IsUsed)
            SetHidden();
        else
            SetIdle();
    }

    public void UpdateIconView(byte entryId) => _iconView.SetViewState(FlasksIconView.FlaskLook(entryId));

    public void SetIdle()
    {
        SetIgnoreLayout(false);
        _animator.SetTrigger(IdleTrigger);
    }

    public void SetHidden()
    {
        _animator.SetTrigger(HiddenTrigger);
        SetIgnoreLayout(true);
    }

    public void SetBlot()
    {
        SetIgnoreLayout(false);
        _animator.SetTrigger(BlotTrigger);
    }

    public Task PlayShow() => PlayInRow(ShowTrigger, "Idle");

    public async Task PlayHide()
    {
        _animator.SetTrigger(HideTrigger);
        await _animator.WaitState("Hidden", MaxWait);
        SetIgnoreLayout(true);
    }

    public Task PlayCorrect() => PlayInRow(CorrectTrigger, "Idle");

    public Task PlayIncorrect() => PlayInRow(IncorrectTrigger, "Blot");

    public async Task PlayFinal()
    {
        _animator.SetTrigger(FinalTrigger);
        await _animator.WaitState("FinalHide", MaxWait);
        SetIgnoreLayout(true);
    }

    public void SetIgnoreLayout(bool state)
    {
        // A flask out of the row takes no taps: the one that closes up in its place gets them.
        Node.GetOrAdd<CanvasGroup>().BlocksRaycasts = !state;
        if (_layoutElement is not null && _dynamicLayoutCentering)
            _layoutElement.IgnoreLayout = state;
    }

    public void SetViewState(string state)
    {
        if (_stateViewContainer is not null)
            _stateViewContainer.State = state;
    }

    public void ShowTooltip() =>
        TooltipController.Show(FlasksTooltips.Text(_tooltipAnchor, new LocalizationText(_tooltipLocalizationKey), TooltipPosition.Above));

    public void Select()
    {
        if (UITutorialLocker.Check(TutorialKey, showAlert: true))
            return;

        if (HasModel)
            Model.OnSelected?.Invoke(Model);
    }

    [EventHandler(LoadableFlasksEvent.CHEAT_REFRESH)]
    public void CheatRefresh() => FlasksCheatText.Refresh(_cheatText, HasModel ? Model.Id : null);

    protected override Task OnInitialize(CancellationToken token)
    {
        Initialize();
        return Task.CompletedTask;
    }

    // Back in the row's layout before the pose starts, so that the others make room while it plays.
    private Task PlayInRow(AnimatorId trigger, string state)
    {
        SetIgnoreLayout(false);
        _animator.SetTrigger(trigger);
        return _animator.WaitState(state, MaxWait);
    }
}
