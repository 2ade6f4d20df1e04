namespace Core.UI;

/// <summary>
/// Shows one notice at a time, outside the action queue. One that comes while another is up is dropped. A notice
/// leaves when its time is up, or as soon as a window starts to open over it: it spoke of what was under the window,
/// and goes before the window has opened, so that the two never speak at once.
/// </summary>
internal class NoticeController : UIController<NoticeModel>
{
    private NoticeModel? _model;

    // Notices waiting for the one on screen to hide.
    private int _waiting;

    /// <summary>Whether a notice is up, or on its way.</summary>
    public bool IsShowing => _model is not null || _waiting > 0;

    /// <summary>Replaces the notice on screen, once that has hidden.</summary>
    public async Task<IUILifecycle> ShowNext<T>(T model) where T : NoticeModel
    {
        var canvas = UIManager.GetCanvasTransform(model.Layer);
        if (Interlocked.Exchange(ref _model, null) is { } previous)
        {
            _waiting++;
            try
            {
                await Dismiss(previous);
            }
            finally
            {
                _waiting--;
            }
        }

        // The screen it spoke of may have gone while the last one hid: it has nowhere to be said.
        if (canvas is null || !ReferenceEquals(canvas, UIManager.GetCanvasTransform(model.Layer)))
        {
            model.Destroy();
            return model;
        }

        return Show(model);
    }

    protected override async Task ShowInternal<T>(T model)
    {
        if (_model is not null)
        {
            model.Destroy();
            return;
        }

        _model = model;
        await base.ShowInternal(model);

        // A notice whose view could not be made is never observed, and would hold the place for ever.
        if (!TryGet(model, out _))
            Forget(model);
    }

    protected override void ObserveCompletion<T>(T model, IUIComponent component) => Forget(model);

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShow()
    {
        if (_model is { } model)
        {
            model.Overtaken = true;
            Hide(model);
        }
    }

    private void Forget(NoticeModel model)
    {
        if (_model == model)
            _model = null;
    }

    private async Task Dismiss(NoticeModel model)
    {
        try
        {
            Hide(model);
            if (await model.HideCompletion.RanToCompletion())
                await Wait.NextFrame();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
