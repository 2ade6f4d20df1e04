using Game.CoreKernel.Gemlace.UI;

namespace Game.Tutorials;

/// <summary>A board tutorial whose pages are ended by a click on the <see cref="TutorialOverlay"/> window.</summary>
internal abstract class OverlayTutorial<T> : CoreTutorialBase<T> where T : CoreTutorialBaseConfig
{
    [Inject] private WindowManager _windowManager = null!;

    private TutorialOverlayModel? _model;
    private Action? _afterLesson;

    /// <param name="actsOnBoard">
    /// Whether the click is handed on to the board. A click on the words only puts them away: the cells under them are
    /// hidden, and no player means to lift what they cannot see.
    /// </param>
    protected async Task WaitOverlayClick(bool actsOnBoard, CancellationToken cancellationToken)
    {
        var model = _model = new TutorialOverlayModel();
        Defer(model.Destroy);
        await _windowManager.Show(model).HideCompletion.WithCancellation(cancellationToken);
        if (!actsOnBoard || TutorialSkipped || model is not { PointerEvent: { } click, ClickedWords: false })
            return;

        // The level's badge under the closing click says its words once the lesson has gone, as it would have without it.
        if (EventRoute.FindHandler<IPointerClickHandler>(EventSystem.Raycast(click.Position)?.Node)?.Get<LevelKindTip>() is { } badge)
            _afterLesson = () => badge.OnPointerClick(click);
        else
            BoardView.OnPointerClick(click);
    }

    protected override void OnCompleted()
    {
        base.OnCompleted();
        Interlocked.Exchange(ref _afterLesson, null)?.Invoke();
    }

    protected override void OnSkipTutorial() => _windowManager.Hide(_model);
}
