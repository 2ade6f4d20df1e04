/*
 * Keeps three things in step for one place: the model's Id, the view's own state and the saved
 * record. OnInitialize reads the state from the record and draws it settled. Afterwards the shelf
 * sets Id, EntryIndex and State, which redraws the place, and then calls UpdateStateData, since
 * drawing alone saves nothing. Taps come in through Select, which depends on the current state.
 */
namespace Game.Flasks;

/// <summary>
/// One place on a shelf. It shows the flask placed there in its pose, writes its state straight into the saved place,
/// and passes a tap up to its shelf while the place can still take or give a flask.
/// </summary>
internal sealed partial class FlasksShelfSegmentView : ListViewComponent<FlasksShelfSegmentViewModel>
{
    public const string TutorialTarget = "flasks_placing";

    internal Graphic? _shelfImage;
    internal required FlasksEntryView _correctEntryView;
    internal required FlasksEntryView _incorrectEntryView;
    internal StateViewContainer? _stateViewContainer;
    internal Label? _cheatText;

    [Inject] private UITutorialLocker UITutorialLocker { get; set; } = null!;

    private FlasksShelfSegmentState _state;

    public FlasksShelfSegmentState State
    {
        get => _state;
        // Redraws with animation, and only on a change. Set Id before this, because the redraw
        // takes the icon from Id and a repeated state draws nothing.
        set
        {
            if (value != _state)
                UpdateState(value, immediate: false);
            _state = value;
        }
    }

    public int EntryIndex { get; set; }

    public byte Id
    {
        get => Model.Id;
        set => Model.Id = value;
    }

    public bool IsCorrect => Model.Id == Model.TargetId;

    public FlasksEntryView EntryView => _correctEntryView;

    /// <summary>
    /// Only draws: it neither stores the state in the field nor writes the record, so callers have
    /// to do both.
    /// </summary>
    public void UpdateState(FlasksShelfSegmentState state, bool immediate)
    {
        _correctEntryView.UpdateIconView(Id);
        UpdateViewState(state, immediate);
        SetShelfViewState();
        if (_stateViewContainer is not null)
            _stateViewContainer.State = state.ToString();
    }

    /// <summary>
    /// An immediate change puts the flask straight into its final pose; otherwise the animation is
    /// started and not awaited, so the method returns while it still plays.
    /// </summary>
    public void UpdateViewState(FlasksShelfSegmentState state, bool immediate)
    {
        var view = _correctEntryView;
        switch (state)
        {
            case FlasksShelfSegmentState.Default when immediate: view.SetHidden(); break;
            case FlasksShelfSegmentState.Default: view.PlayHide().Forget(); break;
            case FlasksShelfSegmentState.Unknown when immediate: view.SetIdle(); break;
            case FlasksShelfSegmentState.Unknown: view.PlayShow().Forget(); break;
            case FlasksShelfSegmentState.Correct when immediate: view.SetIdle(); break;
            case FlasksShelfSegmentState.Correct: view.PlayCorrect().Forget(); break;
            case FlasksShelfSegmentState.Incorrect when immediate: view.SetBlot(); break;
            case FlasksShelfSegmentState.Incorrect: view.PlayIncorrect().Forget(); break;
            default: throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    /// <summary>A closed attempt shows its shelf faded.</summary>
    public void SetShelfViewState()
    {
        if (_shelfImage is not null)
            _shelfImage.Alpha = Model.IsComplete ? 0.5f : 1f;
    }

    public void UpdateStateData() => UpdateStateData(_state);

    /// <summary>
    /// Takes the state as an argument so that a shelf can save a verdict while the view still shows
    /// the earlier state. Without a model or entry it writes nothing.
    /// </summary>
    public void UpdateStateData(FlasksShelfSegmentState state)
    {
        if (Model?.Entry is not { } record)
            return;

        record.TargetId = Model.TargetId;
        record.Id = Model.Id;
        record.State = state;
        record.EntryIndex = EntryIndex;
    }

    public void Select()
    {
        if (UITutorialLocker.Check(TutorialTarget, showAlert: true))
            return;

        switch (_state)
        {
            // Only places without a verdict reach the shelf's callback. Once checked, a tap just
            // explains the result through a tooltip.
            case FlasksShelfSegmentState.Default or FlasksShelfSegmentState.Unknown:
                Model.OnSelected?.Invoke(Model);
                break;
            case FlasksShelfSegmentState.Correct:
                _correctEntryView.ShowTooltip();
                break;
            case FlasksShelfSegmentState.Incorrect:
                _incorrectEntryView.ShowTooltip();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(State), _state, null);
        }
    }

    [EventHandler(LoadableFlasksEvent.CHEAT_REFRESH)]
    public void CheatRefresh() => FlasksCheatText.Refresh(_cheatText, Model is null ? null : Model.TargetId);

    protected override Task OnInitialize(CancellationToken token)
    {
        var record = Model.Entry;
        Gemlace.Engine.Log.Info($"[Flasks.ShelfSegmentView][Initialize] {_state} => {record.State} | {EntryIndex} => {record.EntryIndex}");
        _state = record.State;
        EntryIndex = record.EntryIndex;
        // A closed attempt shows what its check found, whatever its places still say.
        if (_state != FlasksShelfSegmentState.Correct && Model.IsComplete)
            _state = IsCorrect ? FlasksShelfSegmentState.Correct : FlasksShelfSegmentState.Incorrect;
        // The field was set directly because the State setter would animate. For example, a closed
        // place saved as Unknown with Id 3 and TargetId 5 is drawn here as Incorrect, while its
        // record still says Unknown.
        UpdateState(_state, immediate: true);
        CheatRefresh();
        return Task.CompletedTask;
    }
}
