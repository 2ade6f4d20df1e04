/*
 * Widgets and controllers register here; a change of controllers runs every registered widget past
 * the last controller in the list, while a newly registered widget is run alone.
 */
namespace Core.UI;

/// <summary>Keeps every active widget in the state that the newest controller asks of it.</summary>
internal sealed class WidgetManager : IGameStateContainer
{
    private readonly HashSet<Widget> _widgets = [];
    private readonly LinkedList<IWidgetController> _controllers = [];

    public void Register(Widget widget)
    {
        if (string.IsNullOrWhiteSpace(widget.ID))
            return;

        _widgets.Add(widget);
        // With no controller a newly registered widget becomes Hidden, whereas UpdateWidgets would
        // make it BackgroundFull.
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
        // Removing the newest controller hands the widgets to the one registered before it.
        _controllers.Remove(controller);
        UpdateWidgets();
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
        if (_controllers.Last is { Value: var controller })
        {
            // UpdateState raises Asked even when the state stays the same, so an equal count
            // afterwards means that the controller passed this widget over, and _unnamedState
            // applies if set.
            var asked = widget.Asked;
            controller.UpdateWidget(widget);
            if (widget.Asked == asked && widget._unnamedState is { } unnamed)
                widget.UpdateState(unnamed);
        }
        else
            widget.UpdateState(withoutController);
    }
}
