/*
 * Listens for clicks on a stretched hit area from its showing to its hide: a click that CanClick
 * does not refuse goes into the model and starts the hide.
 */
namespace Game.Tutorials;

internal sealed class TutorialOverlay : Window<TutorialOverlayModel>
{
    internal required TutorialPointerHandler _pointerHandler;

    public void OnPointer(PointerEvent pointerEvent)
    {
        // A null CanClick gives null here, not false, so the click passes.
        if (Model.CanClick?.Invoke(pointerEvent) == false)
            return;

        Model.PointerEvent = pointerEvent;
        Model.ClickedWords = TutorialWords.AreAt(pointerEvent.Position);
        Hide().Forget();
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        // A showing that was destroyed never got to its hide.
        _pointerHandler.PointerClick -= OnPointer;
        _pointerHandler.PointerClick += OnPointer;
        return base.ShowInitiation(token);
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        // Dropped before the base hide runs, so that a click during it cannot overwrite the stored
        // one.
        _pointerHandler.PointerClick -= OnPointer;
        return base.HideInitiation(token);
    }

    [Template(TutorialOverlayModel.Address)]
    private static Node Build()
    {
        var surface = Kit.HitArea().Node.Add<TutorialPointerHandler>();
        var root = new Node("Overlay", surface).Stretch();
        return root.Add(new TutorialOverlay { _pointerHandler = surface, SoundShow = null, SoundHide = null });
    }
}
