namespace Core.UI;

/// <summary>Shows windows, through the action queue or past it, and announces each step of their lives.</summary>
internal sealed class WindowManager(EventDispatcher dispatcher, WidgetManager widgetManager, IActionQueue actionQueue)
    : UIController<WindowModel>
{
    // The windows now open, in the order they began to show.
    private readonly List<IWindow> _open = [];

    /// <summary>Shows at once as a part of the running queue action, or else when its turn comes.</summary>
    public override IUILifecycle Show<T>(T model)
    {
        Asked(model);
        actionQueue.Execute(WindowActionPriorities.WindowRuntimeDisplay, new WindowDisplayAction<T>(model));
        return model;
    }

    /// <summary>Always waits its turn.</summary>
    public IUILifecycle ShowQueued<T>(T model) where T : WindowModel
    {
        Asked(model);
        actionQueue.Enqueue(WindowActionPriorities.WindowRuntimeDisplay, new WindowDisplayAction<T>(model));
        return model;
    }

    /// <summary>Shows at once and does not hold the queue.</summary>
    public IUILifecycle ShowImmediate<T>(T model) where T : WindowModel
    {
        Asked(model);
        return ShowInstant(model);
    }

    /// <summary>
    /// Whether the window comes up unasked: not in answer to the press the player made last, or after they have had a
    /// live screen to aim at since. A window that waited in the queue while the player closed the one before comes of
    /// no press of theirs, though their last click let it through, and the click after that was aimed at what was there.
    /// </summary>
    public static bool IsUnasked(WindowModel model) =>
        model.AskingPress is { } press ? !EventSystem.Current.IsStillAnswering(press) : UnaskedHold.IsUnasked;

    // The press in hand as the window is asked for; a window that waits for its turn keeps the one that asked for it. A
    // step that goes on once the player has answered a window of its own, as a start window's button opening the game,
    // asks in the name of that answer.
    private static void Asked(WindowModel model)
    {
        var events = EventSystem.Current;
        model.Flow = events.CurrentFlow;
        model.AskingPress = events.PressInHand is var press and not 0 ? press : model.Flow?.Answer ?? 0;
    }

    /// <summary>Hides the model's window, or drops it before it shows if its view is still being made.</summary>
    public void HideOrDrop(WindowModel model)
    {
        if (TryGet(model, out var view))
            view.Hide().Forget();
        else
            model.Destroy();
    }

    internal IUILifecycle ShowInstant<T>(T model) where T : WindowModel => base.Show(model);

    /// <summary>
    /// Whether a window that comes up by itself is on its way: it is made and opens with input off, and will then stand
    /// over what the player was aiming at.
    /// </summary>
    public bool IsUnaskedOnItsWay => UnaskedHold.IsUnasked && IsAnyOpening();

    /// <summary>Whether an open window lays its veil over the screens beneath, which then take no presses.</summary>
    public bool IsAnyVeiled => _open.Exists(static window => window.IsVeiled);

    protected override async Task ShowInternal<T>(T model)
    {
        using var block = new InputBlock(model);
        await base.ShowInternal(model);
    }

    protected override void ObserveInitiation<T>(T model, IUIComponent component)
    {
        if (component is IWidgetController controller)
            widgetManager.Register(controller);
        // A window that was given back as it closed and is shown again, such as the shop from its tab, takes its
        // widgets again: it may never have been switched off in between.
        if (component is Component view)
            view.Node.GetAllInChildren<WidgetController>().ForEach(widgets => widgets.Reinstate());
        Announce(WindowEvent.SHOW_PREPARATION, model, component);
    }

    protected override void ShowInitiation<T>(T model, IUIComponent component)
    {
        if (component is IWindow window && !_open.Contains(window))
        {
            _open.Add(window);
            CoverLowerWindows();
        }
        Announce(WindowEvent.SHOW_INITIATION, model, component);
    }

    protected override void ShowCompletion<T>(T model, IUIComponent component) => Announce(WindowEvent.SHOW_COMPLETION, model, component);

    // A closing window gives the widgets back at once, so that one that fades out slowly, or never finishes, keeps none.
    protected override void HideInitiation<T>(T model, IUIComponent component)
    {
        Withdraw(component);
        Leave(component);
        Announce(WindowEvent.HIDE_INITIATION, model, component);
    }

    protected override void HideCompletion<T>(T model, IUIComponent component) => Announce(WindowEvent.HIDE_COMPLETION, model, component);

    protected override void ObserveCompletion<T>(T model, IUIComponent component)
    {
        (component as IWindow)?.Withdraw();
        Withdraw(component);
        Leave(component);
    }

    private void Leave(IUIComponent component)
    {
        if (component is not IWindow window || !_open.Remove(window))
            return;

        window.Cover(false);
        CoverLowerWindows();
    }

    /// <summary>
    /// Leaves a close button and a title only on the top veiled window and on what lies over it: those below sit under
    /// its veil, which takes their presses, their crosses would stand beside its own (a page's at the screen's corner
    /// beside a dialog's in a wide window) and their dimmed titles over and behind its own. A window on a higher layer
    /// lies over one shown later on a lower layer.
    /// </summary>
    private void CoverLowerWindows()
    {
        var stack = _open.Select((window, order) => (window, order))
            .OrderBy(entry => LayerRank(entry.window.Layer)).ThenBy(entry => entry.order)
            .Select(entry => entry.window).ToList();
        var top = stack.FindLastIndex(window => window.IsVeiled);
        for (var i = 0; i < stack.Count; i++)
            stack[i].Cover(i < top);
    }

    /// <summary>Whether a back-key listener is a window on screen, drawn on a layer in front of the given one.</summary>
    public static bool LiesOver(EventSystemContainer.IBackButtonListener listener, string layer) =>
        listener is IWindow window and Component { IsActiveAndEnabled: true } && LayerRank(window.Layer) > LayerRank(layer);

    private static int LayerRank(string layer)
    {
        var names = SortingLayers.Names;
        for (var i = 0; i < names.Count; i++)
            if (names[i] == layer)
                return i;
        return 0;
    }

    private void Withdraw(IUIComponent component)
    {
        if (component is IWidgetController controller)
            widgetManager.Unregister(controller);
        if (component is Component view)
            view.Node.GetAllInChildren<WidgetController>().ForEach(widgets => widgets.Withdraw());
    }

    private void Announce(string type, WindowModel model, IUIComponent component) =>
        dispatcher.Dispatch(new WindowEvent(type, component.GetType(), model));
}
