namespace Game.Tutorials;

/// <summary>Shows one tutorial veil at a time, and has its elements lit while it is up.</summary>
internal sealed class TutorialVeilController(TutorialDisplayManager displayManager) : UIController<TutorialVeilModel>
{
    private TutorialVeilModel? _model;
    private IDisposable? _litElements;

    /// <summary>
    /// Also ends a veil whose view is still being made, which would otherwise come up with nobody to take it down.
    /// </summary>
    public override void Hide(TutorialVeilModel? model)
    {
        if (TryGet(model, out _))
            base.Hide(model);
        else
            model?.Destroy();
    }

    protected override async Task ShowInternal<T>(T model)
    {
        // The next step's veil takes over from one that is only fading out, from the dimming that one had left, where it
        // is of the same kind: the screen does not flash bright between two steps.
        if (_model is { HideInitiationSource.IsCompleted: true } leaving)
        {
            if (leaving.Prefab == model.Prefab && TryGet(leaving, out var view) && view is TutorialVeil left)
                model.FromAlpha = left.CanvasGroup.Alpha;
            Release(leaving);
            leaving.Destroy();
        }

        if (_model is not null)
        {
            model.Destroy();
            return;
        }

        _model = model;

        // Both templates have the view of the base model.
        await base.ShowInternal<TutorialVeilModel>(model);
        if (!TryGet(model, out _))
            Release(model);
    }

    protected override void ShowCompletion<T>(T model, IUIComponent component) =>
        _litElements = displayManager.CatchElements(model.Exclude, keepVisible: true);

    protected override void ObserveCompletion<T>(T model, IUIComponent component) => Release(model);

    private void Release(TutorialVeilModel model)
    {
        if (_model != model)
            return;

        _model = null;
        Interlocked.Exchange(ref _litElements, null)?.Dispose();
    }
}
