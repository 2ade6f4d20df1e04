namespace Game.Tutorials;

internal sealed class TutorialVeil : UIComponent<TutorialVeilModel>, IScrollHandler
{
    private const float FadeSeconds = 0.2f;

    internal Node? _tapToContinue;

    // A tap on the veil puts the lesson's page away, so not while its words are still coming in.
    public void OnClickHandler()
    {
        if (!TutorialWords.AreComingIn)
            Model?.OnClick?.Invoke();
    }

    // The wheel goes on to what lies under the dimming, found as though the veil were no longer there, as it soon is not.
    public void OnScroll(PointerEvent pointer)
    {
        if (Model is not { WheelDismisses: true } || TutorialWords.AreComingIn || !CanvasGroup.BlocksRaycasts)
            return;

        Model.OnClick?.Invoke();
        var blocks = CanvasGroup.BlocksRaycasts;
        CanvasGroup.BlocksRaycasts = false;
        var below = EventSystem.Raycast(pointer.Position)?.Node;
        CanvasGroup.BlocksRaycasts = blocks;
        if (below is null || below.IsChildOf(Node))
            return;

        var target = EventRoute.FindHandler<IScrollHandler>(below, pointer.ScrollDelta);
        EventRoute.Send<IScrollHandler>(target, pointer, static (handler, e) => handler.OnScroll(e));
    }

    // A lesson that comes up by itself, as a screen settles, does not take the tap that was on its way to that screen.
    protected override Task ShowInitiation(CancellationToken token)
    {
        if (UnaskedHold.IsUnasked)
            UnaskedHold.Hold(Node);
        _tapToContinue?.SetActive(Model.TapToContinue);
        (CanvasGroup.Alpha, CanvasGroup.BlocksRaycasts) = (Model.FromAlpha, true);
        return Task.CompletedTask;
    }

    // Not awaited, so that the lit elements are lifted before the dimming can be seen over them.
    protected override Task ShowCompletion(CancellationToken token)
    {
        FadeTo(1);
        return Task.CompletedTask;
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        CanvasGroup.BlocksRaycasts = false;
        return FadeTo(0).WaitAsync(token);
    }

    private Tween FadeTo(float alpha)
    {
        Tweens.Kill(CanvasGroup);
        return CanvasGroup.TweenAlpha(alpha, FadeSeconds);
    }

    [Template(TutorialVeilModel.Address)]
    private static Node Build()
    {
        // Over the lit elements, which a lesson may spread across the whole screen: the words that say what the
        // lesson waits for must never be hidden under what it shows.
        var prompt = TutorialKit.ContinuePrompt().At(Anchor.LowerCenter, 0, 320).SortedOn(UISortingLayer.UIForeground, TutorialSorting.Prompt);
        return Assemble(Palette.Veil, new TutorialVeil { _tapToContinue = prompt }).With(prompt);
    }

    [Template(TransparentTutorialVeilModel.TransparentAddress)]
    private static Node BuildTransparent() => Assemble(Color.Clear, new TutorialVeil());

    private static Node Assemble(Color color, TutorialVeil view)
    {
        var surface = new Node("Surface").Stretch().Add(new Image { Color = color });
        surface.Node.Add<Button>().Clicked += view.OnClickHandler;
        return new Node("Veil", surface).Stretch().SortedOn(UISortingLayer.UIForeground, TutorialSorting.Veil).Add(view);
    }
}
