/*
 * Plays the player's moves and a shelf's outcome on the main window. A tap enters at
 * SelectShelfAnimate, which places or takes back one flask; when a placed flask fills the shelf,
 * OnShelfCompleted leads to CheckShelf, which settles the saved game through ReturnShelf and then
 * starts ReturnShelfAnimate. That step either sends wrong flasks back and rebuilds the shelves, or
 * flies the paint trails, shows the reward and brings in the next stage. The model is changed
 * ahead of the matching animation, so closing the window midway cuts short the show and not the
 * saved move. The Initialize methods rebuild the views from whatever the model holds at that
 * moment.
 */
namespace Game.Flasks;

// The steps the window plays. Each kind runs one at a time: a new one waits for the running one's signal, and every
// signal and flag is cleared however its step ends.
internal sealed partial class FlasksMainWindow
{
    /// <summary>
    /// Seconds a failed shelf stays in view before it slides away.
    /// </summary>
    private const float LossPause = 0.2f;

    /// <summary>Puts the flask on the first empty place of the shelf in play, or takes the segment's flask back.</summary>
    public async Task SelectShelfAnimate(FlasksShelfSegmentViewModel? segment, FlasksEntryViewModel? flask)
    {
        // Looped, because several callers can wake on one signal: the first to resume sets a new
        // one, and the rest must wait again.
        while (_selectSignal is { } running)
            await running.NewWaiter();
        var signal = _selectSignal = new CompletionSource();
        _inSelectAnimation = true;
        try
        {
            // A tap on a flask names no segment, so the target is looked up here, after the wait,
            // when the previous move has already taken its place.
            if (segment is null)
            {
                var shelf = _shelvesListView.GetShelfView(0);
                if (shelf?.GetAvailableView() is not { } available)
                {
                    Gemlace.Engine.Log.Warning("[Flasks] Unable to find available shelf!");
                    return;
                }

                Gemlace.Engine.Log.Warning($"[Flasks] ShelfIndex: {shelf.Model.ShelfIndex}; ShelfSegmentIndex: {available.Model.SegmentIndex}");
                segment = available.Model;
            }

            // The segment may have been completed while this call waited its turn; the finally
            // block still releases the signal on this return.
            if (segment.IsComplete)
                return;

            if (flask is not null)
                await PlaceFlask(segment, flask);
            else
                await TakeBack(segment);
        }
        finally
        {
            // The field is cleared before the signal is set, so that a waiter resumed at once
            // finds null and leaves its loop.
            _inSelectAnimation = false;
            _selectSignal = null;
            signal.TrySetResult();
        }
    }

    private async Task PlaceFlask(FlasksShelfSegmentViewModel segment, FlasksEntryViewModel flask)
    {
        Gemlace.Engine.Log.Info("[Flasks] Place from Entries to Shelf ^");
        // The flask is marked used and its one unit paid before the first await, so no other step
        // can run between the two.
        EventModel.RefreshStageEntry(flask.Index, true);
        EventModel.ConsumeCurrency(LoadableFlasksModel.PlaySource, 1);
        var record = EventModel.GetStageShelfEntryRecord(0, segment.SegmentIndex);
        FlasksTracker.TrackFlaskPlaced(EventModel, flask.Id == record.TargetId);
        Dispatcher.Dispatch(new LoadableFlasksEvent(LoadableFlasksEvent.ENTRY_PLACED));
        AudioManager?.PlaySound(_flaskPlaceSound);
        _shelvesListView.PlaceEntry(segment.ShelfIndex, segment.SegmentIndex, flask.Index, flask.Id);
        await _entriesListView.RemoveEntry(flask.Index).SuppressCancellation();
        await Wait.NextFrame();
        // ReturnShelfAnimate sets its own signal before it first yields, and this step's signal is
        // cleared only afterwards. IsInStageAnimation therefore stays true across the handover,
        // unless PreventShelfCompletion stops the check.
        if (_shelvesListView.GetShelfView(segment.ShelfIndex) is { } shelf && shelf.IsCompleted())
            OnShelfCompleted(shelf.Model);
    }

    private async Task TakeBack(FlasksShelfSegmentViewModel segment)
    {
        Gemlace.Engine.Log.Info("[Flasks] Place from Shelf to Entries v");
        if (UITutorialLocker.Check(showAlert: true))
            return;

        var record = EventModel.GetStageShelfEntryRecord(segment.ShelfIndex, segment.SegmentIndex);
        // Only a flask not yet judged may be taken back; one marked right or wrong is left to
        // ReturnShelf.
        if (record.State != FlasksShelfSegmentState.Unknown)
            return;

        EventModel.RefreshStageEntry(record.EntryIndex, false);
        // Gives back the same one unit that PlaceFlask consumed, so trying a flask and removing it
        // costs nothing.
        EventModel.RefillCurrency(LoadableFlasksModel.PlaySource, 1);
        AudioManager?.PlaySound(_flaskPlaceSound);
        _shelvesListView.RemoveEntry(segment.ShelfIndex, segment.SegmentIndex, 0, segment.Id);
        await _entriesListView.PlaceEntry(segment.Id).SuppressCancellation();
        await Wait.NextFrame();
    }

    private void CheckShelf(int index)
    {
        _shelvesListView.CheckSelectionData(index);
        if (PreventShelfCompletion)
            return;

        // ReturnShelf must come first: it writes the verdict to the saved game and fills
        // _storedReward, which the animation of a win picks up later.
        ReturnShelf(index);
        ReturnShelfAnimate(index, Model.CancellationToken).Forget();
    }

    /// <summary>Plays a settled shelf: the check, then the wrong flasks back to the row or the stage's win.</summary>
    public async Task ReturnShelfAnimate(int index, CancellationToken token)
    {
        while (_returnSignal is { } running)
            await running.NewWaiter();
        var signal = _returnSignal = new CompletionSource();
        _inReturnAnimation = true;
        try
        {
            // The wait above can outlast the window, and HasModel has to be tested before Model is
            // touched.
            if (!HasModel || Model.CancellationToken.IsCancellationRequested)
                return;

            if (_shelvesListView.IsCorrect(index))
            {
                Gemlace.Engine.Log.Info("[Flasks][Animate] Shelf is correct. Complete shelf!");
                // A cancelled check animation is suppressed, so that OnCorrectStageCompletion
                // still runs and moves the model to the next stage.
                await OnShelfCheck(index, token).SuppressCancellation();
                await OnCorrectStageCompletion(instant: false, token).SuppressCancellation();
            }
            else
            {
                await ReturnWrongFlasks(index, token);
                await OnIncorrectStageCompletion(instant: false, token).SuppressCancellation();
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            // Callers start this step without awaiting it, so an exception is logged here instead
            // of being passed on.
            Gemlace.Engine.Log.Exception(exception);
        }
        finally
        {
            _inReturnAnimation = false;
            _returnSignal = null;
            signal.TrySetResult();
        }
    }

    private Task OnShelfCheck(int index, CancellationToken token) => _shelvesListView.CheckSelection(index).WithCancellation(token);

    /// <summary>
    /// Moves views only; ReturnShelf has already freed these flasks in the saved game. Wrong ones
    /// go back one after another: with segments 1 and 3 wrong, 3 starts after 1 has landed.
    /// Cancellation is suppressed at each wait, so the loop still goes through the remaining
    /// flasks.
    /// </summary>
    private async Task ReturnWrongFlasks(int index, CancellationToken token)
    {
        Gemlace.Engine.Log.Info("[Flasks][Animate] Shelf isn't correct. Place from Shelf to Entries v");
        if (_shelvesListView.GetShelfView(index) is not { } shelf)
            return;

        var views = shelf.GetAllActiveInstances();
        Gemlace.Engine.Log.Info($"[Flasks][Animate] Incorrect segments count: {views.Count(view => !view.IsCorrect)}");
        foreach (var view in views)
        {
            Gemlace.Engine.Log.Info($"[Flasks][Animate] Segment View Data: (Id: {view.Id} ?? {view.Model.TargetId} EntryIndex: {view.EntryIndex} "
                + $"State: {view.State} ?? {view.Model.Entry.State} SegmentIndex {view.Model.SegmentIndex})");
        }

        foreach (var view in views.Where(view => !view.IsCorrect))
        {
            Gemlace.Engine.Log.Info($"[Flasks][Animate] Place from Shelf to Entries v | (Id: {view.Id} SegmentIndex: {view.Model.SegmentIndex})");
            // Read before RemoveEntry empties the place, since PlaceEntry needs the id that stood
            // there.
            var id = view.Id;
            _shelvesListView.RemoveEntry(index, view.Model.SegmentIndex, 0, id);
            await _entriesListView.PlaceEntry(id).WithCancellation(token).SuppressCancellation();
            await Wait.NextFrame(token).SuppressCancellation();
            await shelf.CheckSegmentSelection(view).WithCancellation(token).SuppressCancellation();
        }
    }

    private async Task OnIncorrectStageCompletion(bool instant, CancellationToken token)
    {
        // Sent before the first wait, so listeners hear of the failed attempt even if the window
        // closes during the pause.
        Dispatcher.Dispatch(new LoadableFlasksEvent(LoadableFlasksEvent.INCORRECT_COMPLETION));
        await Wait.Seconds(LossPause, token);
        await InitializeShelves(instant, token);
    }

    private async Task OnCorrectStageCompletion(bool instant, CancellationToken token)
    {
        // Asked before CreateNextStage, which changes the stage this question is about.
        var last = EventModel.IsLastStageCompleted();
        var reward = _storedReward;
        // Taken out of the field at once, so that a later replay cannot show the same reward
        // again.
        _storedReward = null;
        EventModel.CreateNextStage();
        AudioManager?.PlaySound(_stageCompletedSound, token);
        await ShowPaintTrails(token).SuppressCancellation();
        if (!HasModel || token.IsCancellationRequested)
        {
            // With the window gone the rest of the show is dropped, but the reward window is still
            // opened, without waiting for it.
            ShowReward(reward).Forget();
            return;
        }

        InitializeStageRewards(token).SuppressCancellation().Forget();
        await InitializeArt(instant, token);
        if (!HasModel || token.IsCancellationRequested)
        {
            ShowReward(reward).Forget();
            return;
        }

        // On the last stage the progress moves before the reward is shown; on the others it moves
        // after the reward window's task ends.
        if (last)
            await _stageProgressView.UpdateProgress(token).SuppressCancellation();
        await ShowReward(reward);
        if (!last)
            await _stageProgressView.UpdateProgress(token).SuppressCancellation();

        // A finished last stage restarts the event, once the reward is done. When Restarted is
        // already set, it takes the ordinary path below and rebuilds shelves and row.
        if (last && !EventModel.Restarted)
        {
            token.ThrowIfCancellationRequested();
            await EventModel.Restart();
        }
        else if (HasModel && !token.IsCancellationRequested)
        {
            InitializeShelves(instant, token).SuppressCancellation().Forget();
            if (HasModel && !token.IsCancellationRequested)
                InitializeEntries(token).SuppressCancellation().Forget();
        }
    }

    // A win played again after a stop has no reward of its own to show: the gallery offers the stored one.
    private Task ShowReward(RewardModel? reward) => reward is null ? Task.CompletedTask : EventModel.ShowRewardWindow(reward);

    private async Task ShowPaintTrails(CancellationToken token)
    {
        while (_trailsSignal is { } running)
            await running.NewWaiter();
        var signal = _trailsSignal = new CompletionSource();
        try
        {
            using var scope = ListScope<Task>.Create(out var trails);
            var end = _artView?.Node ?? _trailsContainer;
            // The model is already on the next stage, but the shelf views are rebuilt only later,
            // so these are still the winning flasks.
            foreach (var view in _shelvesListView.GetFirstShelfView()?.GetAllActiveInstances() ?? [])
            {
                // The delay comes before each trail: at 0.2 seconds, four flasks start at 0.2,
                // 0.4, 0.6 and 0.8.
                await Wait.Seconds(_trailSpawnDelay, token);
                token.ThrowIfCancellationRequested();
                trails.Add(ShowTrail(view.EntryView, end, token));
            }

            await Task.WhenAll(trails);
        }
        finally
        {
            _trailsSignal = null;
            signal.TrySetResult();
        }
    }

    private async Task ShowTrail(FlasksEntryView flaskView, Node end, CancellationToken token)
    {
        await flaskView.PlayFinal();
        token.ThrowIfCancellationRequested();
        // The trail flies in the layout's units, as its speed is given, not in the much larger units of the world.
        var trail = _trailTemplate();
        trail.SetParent(_trailsContainer);
        trail.LocalPosition = _trailsContainer.InverseTransformPoint(flaskView.Node.Position);
        try
        {
            // Target is worked out anew each frame, so the trail follows the picture if the layout
            // moves; within 1 unit counts as arrived.
            while (!token.IsCancellationRequested && Vector2.Distance(trail.LocalPosition, Target()) > 1)
            {
                await Wait.NextFrame(token).SuppressCancellation();
                trail.LocalPosition = MoveTowards(trail.LocalPosition, Target(), _trailSpeed * Time.DeltaTime);
            }
        }
        finally
        {
            trail.Destroy();
        }

        TrailsArrived++;

        Vector2 Target() => _trailsContainer.InverseTransformPoint(end.Position);
    }

    /// <summary>
    /// Goes at most one step along the straight line and lands exactly on the target when it is
    /// within reach, so the trail cannot overshoot. From (0, 0) to (30, 40) the length is 50, and a
    /// step of 10 gives (6, 8). A zero gap returns before the division.
    /// </summary>
    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0 ? to : from + gap / length * step;
    }

    private async Task InitializeShelves(bool instant, CancellationToken token)
    {
        if (!instant)
        {
            _shelvesListAnimator.SetTrigger(PanelHide);
            // The old shelves must be fully hidden before Spawn replaces them, or the swap would
            // be seen.
            await _shelvesListAnimator.WaitState(PanelHidden, token: token);

            // The window may have been closed while the old shelves slid away.
            if (!HasModel || token.IsCancellationRequested)
                return;
        }

        using var scope = ListScope<FlasksShelfViewModel>.Create(out var models);
        var shelves = EventModel.CurrentStage?.Shelves ?? [];
        // The loop index becomes the view model's ShelfIndex, by which later steps address the
        // same shelf in the model. Without a stage the list is empty.
        for (var i = 0; i < shelves.Count; i++)
            models.Add(new FlasksShelfViewModel(i, shelves[i].IsComplete, shelves[i].Entries, OnShelfSelected, OnShelfCompleted));
        await _shelvesListView.Spawn<FlasksShelfViewModel, FlasksShelfView>(models, token);
        _shelvesListView.Initialize(token).Forget();
        _shelvesListAnimator.SetTrigger(PanelShow);
    }

    private async Task InitializeEntries(CancellationToken token)
    {
        using var scope = ListScope<FlasksEntryViewModel>.Create(out var models);
        var entries = EventModel.CurrentStage?.Entries ?? [];
        // Used flasks are listed too: the index must match the stage's Entries, because
        // OnFlaskSelected and PlaceFlask look the flask up by it.
        for (var i = 0; i < entries.Length; i++)
            models.Add(new FlasksEntryViewModel(entries[i].Id, i, entries[i].IsUsed, OnFlaskSelected));
        // Set before the flasks are spawned: by the template's rules, six or more stand 8 apart,
        // fewer stand 30 apart.
        _entriesListView.ApplyModificationControllers(models.Count);
        await _entriesListView.Spawn<FlasksEntryViewModel, FlasksEntryView>(models, token);
    }

    private Task InitializeStageRewards(CancellationToken token)
    {
        // HasModel is tested first because EventModel is read through Model. After a win this
        // already shows the next stage's reward.
        if (!HasModel || !EventModel.Ready)
            return Task.CompletedTask;

        return _currentStageRewardView.Initialize(EventModel.GetCurrentStage().Reward, EventModel.IsLastStage(), EventModel.CurrentStageIndex, token);
    }

    /// <summary>
    /// A window without a picture has nothing to wait for, so callers get a finished task.
    /// </summary>
    private Task InitializeArt(bool instant, CancellationToken token) => _artView?.Initialize(EventModel, instant, token) ?? Task.CompletedTask;
}
