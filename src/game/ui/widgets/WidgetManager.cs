namespace Core.UI;

/// <summary>
/// Keeps every active widget in the state that the newest controller asks of it. A window that names no states of its
/// own lies over what the one under it raised: widgets that stood before the windows go behind them while it is open,
/// so that no counter a page below brought forward stands over its title or its close button.
/// </summary>
internal sealed class WidgetManager : IGameStateContainer
{
    private readonly HashSet<Widget> _widgets = [];
    private readonly LinkedList<IWidgetController> _controllers = [];

    public void Register(Widget widget)
    {
        if (string.IsNullOrWhiteSpace(widget.ID))
            return;

        _widgets.Add(widget);
        Update(widget, withoutController: WidgetState.Hidden);
    }

    public void Unregister(Widget widget) => _widgets.Remove(widget);

    public void Register(IWidgetController controller)
    {
        _controllers.AddLast(controller);
        UpdateWidgets();
    }

    public void Unregister(IWidgetController controller)
    {
        _controllers.Remove(controller);
        UpdateWidgets();
    }

    /// <summary>Sends the raised widgets behind the windows while <paramref name="window"/> is open.</summary>
    public void Cover(object window)
    {
        if (!_controllers.Any(entry => entry is Covering covering && covering.Window == window))
            Register(new Covering(window));
    }

    public void Uncover(object window)
    {
        if (_controllers.FirstOrDefault(entry => entry is Covering covering && covering.Window == window) is { } found)
            Unregister(found);
    }

    public void UpdateWidgets()
    {
        // Over a copy, because a widget may switch itself or another one off as it redraws.
        foreach (var widget in _widgets.ToArray())
            Update(widget, withoutController: WidgetState.BackgroundFull);
    }

    void IGameStateContainer.Clear()
    {
        _widgets.Clear();
        _controllers.Clear();
    }

    private void Update(Widget widget, WidgetState withoutController)
    {
        // The newest controller that names states; a window over it that names none keeps them, behind its veil.
        var entry = _controllers.Last;
        var covered = false;
        while (entry is { Value: Covering })
            (covered, entry) = (true, entry.Previous);

        widget.IsCovered = covered;
        if (entry is { Value: var controller })
        {
            var asked = widget.Asked;
            controller.UpdateWidget(widget);
            if (widget.Asked == asked && widget._unnamedState is { } unnamed)
                widget.UpdateState(unnamed);
        }
        else
            widget.UpdateState(withoutController);
    }

    /// <summary>Stands for an open window that names no states of its own.</summary>
    private sealed class Covering(object window) : IWidgetController
    {
        public object Window => window;

        public void UpdateWidget(Widget widget) { }
    }
}
