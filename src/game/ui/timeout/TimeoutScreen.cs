namespace Core.UI;

internal sealed partial class TimeoutScreen : Window<TimeoutScreenModel>
{
    internal required LocalizationModule _await;
    internal required LocalizationModule _abort;

    /// <summary>Why the player may stop waiting at once. It takes the place of the spinner: nothing moves meanwhile.</summary>
    internal required LocalizationModule _note;

    internal required Node _notePlate;

    internal required Node _busy;

    private bool _closable;
    private bool _noted;

    protected override Task OnInitialize()
    {
        if (Model.AwaitText.IsValid)
            _await.UpdateKey(Model.AwaitText);
        if (Model.AbortText.IsValid)
            _abort.UpdateKey(Model.AbortText);

        SetClosable(false);
        ShowNote(default);
        HideWhenCompleted(Model).Forget();
        return Task.CompletedTask;
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        AllowAbortLater(Model).Forget();
    }

    protected override void OnBackButton() => Abort(base.OnBackButton);

    protected override void OnVeilClick() => Abort(base.OnVeilClick);

    protected override void OnCloseClick() => Abort(base.OnCloseClick);

    private void Abort(Action close)
    {
        if (!_closable)
            return;

        Model.Cancel();
        close();
    }

    // The view serves one wait after another: a note stays with the wait that gave it.
    private void ShowNote(LocalizationText note)
    {
        if (note.IsValid)
            _note.UpdateKey(note);
        _notePlate.SetActive(_noted = note.IsValid);
        ShowBusy();
    }

    protected override void Update() => ShowBusy();

    // The spinner would show through the dimming of the store's own dialog, as if something still loaded behind it.
    private void ShowBusy()
    {
        var busy = !_noted && Model is not { Asking: true };
        if (_busy.ActiveSelf != busy)
            _busy.SetActive(busy);
    }

    private void SetClosable(bool closable)
    {
        _closable = closable;
        _abort.Node.SetActive(closable);
    }

    private async Task HideWhenCompleted(TimeoutScreenModel model)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(model.CancellationToken, model.TimeoutCancellationToken);

        // An operation may end before the screen is up, and a hide in mid-show would skip the window's hide events.
        await model.ShowCompletion;
        await model.TimeoutCompletionTask.WithCancellation(linked.Token);

        // An owner that hears of the abort first disposes from inside it.
        if (!model.TimeoutCancellationToken.IsCancellationRequested)
            Hide().Forget();
    }

    // The wait ends with this showing, or it would make the next one closable early.
    private async Task AllowAbortLater(TimeoutScreenModel model)
    {
        if (model.Timeout >= 1)
            await await Task.WhenAny(Wait.Seconds(model.Timeout, DisableToken), model.AbortAllowed.WithCancellation(DisableToken));
        ShowNote(model.Note);
        SetClosable(true);
    }
}
