/*
 * Fills the window from the campaign model while it is being shown, then centres the active stage,
 * and centres it again once the showing completes. While the window has its model, a completed
 * transaction in the event's currency runs the same filling and centring again. Row states and
 * centring follow Model.ActiveStage, which stays as it was when the window was requested.
 */
namespace Game.Cascades;

/// <summary>Every stage with its reward, the one being worked on in the middle, and the time left.</summary>
internal sealed partial class CascadesMainWindow : Window<CascadesMainWindowModel>
{
    internal required Timer _timer;
    internal required CascadesStageProgressView _stageProgressView;
    internal required CascadesStagesListView _stagesListView;
    internal required ScrollRect _scrollView;

    public void OnInfoClick() => Model.CascadesModel.ShowStartWindow("mainWindow").Forget();

    public async Task Initialize(CancellationToken token)
    {
        var model = Model.CascadesModel;
        // Passes a function, not a number, so that the timer can read the remaining time afresh.
        _timer.Countdown(() => model.Countdown);
        _stageProgressView.Initialize(model, lastSeen: false, token);
        // Rows are numbered from 1, while StateOf takes the index from 0.
        var stages = model.Stages.Select((stage, i) => new StageViewModel(i + 1, stage, StateOf(i))).ToList();
        await _stagesListView.Spawn(stages, token);
    }

    public async Task ReInitialize()
    {
        await Initialize(CancellationToken.None);
        // Centring must wait for the rows to spawn, since it searches the list's active instances;
        // the 1 turns the zero-based stage into a row number.
        CenterToStage(Model.ActiveStage + 1);
    }

    /// <summary>Scrolls the stage of that number into the middle, if the list shows it.</summary>
    public void CenterToStage(int stageIndex)
    {
        if (_stagesListView.ActiveInstances<CascadesStageView>().FirstOrDefault(view => view.Model.Index == stageIndex) is { } target)
            _scrollView.ScrollToCenter(target.Node, 0, Ease.Linear).Forget();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        await Initialize(token);
        CenterToStage(Model.ActiveStage + 1);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        CenterToStage(Model.ActiveStage + 1);
    }

    /// <summary>
    /// With ActiveStage 2, indexes 0 and 1 are Completed, 2 is Active and the rest are Locked.
    /// </summary>
    private StageState StateOf(int index) =>
        index < Model.ActiveStage ? StageState.Completed : index == Model.ActiveStage ? StageState.Active : StageState.Locked;

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(TransactionEvent transactionEvent)
    {
        // HasModel comes first because the rest of the condition reads Model.
        if (HasModel && transactionEvent.Transaction.Packs.Any(pack => pack.Reference == Model.CascadesModel.CurrencyReference))
            ReInitialize().Forget();
    }
}
