/*
 * Spawns a view for each saved place, relays taps upward and puts flasks in or takes them out. A
 * check has two halves: CheckSelectionData saves the verdicts and CheckSelection plays them on the
 * views. Saving has to come first, because both skip places whose view is already Correct, and
 * playing the check turns views Correct without writing their records.
 */
namespace Game.Flasks;

/// <summary>One shelf of the stage: its places, and the check that plays along them one after another.</summary>
internal sealed partial class FlasksShelfView : ListViewComponent<FlasksShelfViewModel>
{
    internal required ListView _shelfListView;
    internal float _checkDelay = 0.3f;
    internal required AudioReference _rightFlaskSound;
    internal required AudioReference _wrongFlaskSound;

    /// <summary>Dims an attempt already checked, so that the shelf still to fill stands out above the ones tried.</summary>
    internal CanvasGroup? _group;

    private const float TriedAlpha = 0.6f;

    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    public ListView ListView => _shelfListView;

    public async Task InitializeShelf(CancellationToken token)
    {
        // The list belongs to this scope, so the spawn that reads it is awaited before the scope
        // closes.
        using var scope = ListScope<FlasksShelfSegmentViewModel>.Create(out var models);
        for (var i = 0; i < Model.Entries.Count; i++)
            models.Add(new FlasksShelfSegmentViewModel(Model.Entries[i], i, Model.ShelfIndex, Model.IsComplete, OnShelfSelected));
        // The number of places picks the grid's cell size, so it is applied before the views are
        // spawned.
        _shelfListView.ApplyModificationControllers(models.Count);
        _group?.Alpha = Model.IsComplete ? TriedAlpha : 1;
        await _shelfListView.Spawn<FlasksShelfSegmentViewModel, FlasksShelfSegmentView>(models, token);
    }

    /// <summary>
    /// The callback runs first because it may fill the place, and IsCompleted then reads the result
    /// from the records. A tap that leaves the shelf full raises OnCompleted even if it was full
    /// before.
    /// </summary>
    public void OnShelfSelected(FlasksShelfSegmentViewModel segmentModel)
    {
        Model.OnSelected?.Invoke(segmentModel);
        if (IsCompleted())
            Model.OnCompleted?.Invoke(Model);
    }

    public List<FlasksShelfSegmentView> GetAllActiveInstances() => _shelfListView.ActiveInstances<FlasksShelfSegmentView>();

    public FlasksShelfSegmentView? GetSegmentView(int segmentIndex) =>
        GetAllActiveInstances().Find(view => view.Model.SegmentIndex == segmentIndex);

    public FlasksShelfSegmentView? GetAvailableView() => GetAllActiveInstances().Find(view => view.State == FlasksShelfSegmentState.Default);

    public void PlaceEntry(int segmentIndex, int entryIndex, byte id) => Put(segmentIndex, entryIndex, id, FlasksShelfSegmentState.Unknown);

    public void RemoveEntry(int segmentIndex, int selectionIndex, byte id) => Put(segmentIndex, selectionIndex, id, FlasksShelfSegmentState.Default);

    /// <summary>Writes the check into the saved places; what the views show is left for <see cref="CheckSelection"/>.</summary>
    public void CheckSelectionData()
    {
        foreach (var view in GetAllActiveInstances().Where(view => view.State != FlasksShelfSegmentState.Correct))
            view.UpdateStateData(view.IsCorrect ? FlasksShelfSegmentState.Correct : FlasksShelfSegmentState.Incorrect);
        Model.IsChecked = true;
    }

    public async Task CheckSelection()
    {
        foreach (var view in GetAllActiveInstances())
            await CheckSegmentSelection(view);
    }

    /// <summary>
    /// Places already right cost no sound and no delay: with 0.3 seconds each, five places of which
    /// two are Correct take about 0.9 seconds.
    /// </summary>
    public async Task CheckSegmentSelection(FlasksShelfSegmentView view)
    {
        if (view.State == FlasksShelfSegmentState.Correct)
            return;

        AudioManager?.PlaySound(view.IsCorrect ? _rightFlaskSound : _wrongFlaskSound);
        var state = view.IsCorrect ? FlasksShelfSegmentState.Correct : FlasksShelfSegmentState.Incorrect;
        view.State = state;
        view.UpdateState(state, immediate: true);
        await Wait.Seconds(_checkDelay);
    }

    /// <summary>
    /// Reads the saved records, while IsCorrect compares the models' ids. Both are true for a shelf
    /// with no active views.
    /// </summary>
    public bool IsCompleted() => GetAllActiveInstances().All(view => view.Model.Entry.IsFilled);

    public bool IsCorrect() => GetAllActiveInstances().All(view => view.IsCorrect);

    protected override Task OnInitialize(CancellationToken token) => InitializeShelf(token);

    private void Put(int segmentIndex, int entryIndex, byte id, FlasksShelfSegmentState state)
    {
        if (GetSegmentView(segmentIndex) is not { } view)
            return;

        Gemlace.Engine.Log.Info($"[Flasks.ShelfView] EntryIndex: {view.EntryIndex} => {entryIndex}; SegmentIndex: {segmentIndex}");
        view.Id = id;
        view.EntryIndex = entryIndex;
        // Id is set by now, so the redraw shows the right flask. The record is written last, and
        // IsCompleted depends on it.
        view.State = state;
        view.UpdateStateData(state);
    }
}
