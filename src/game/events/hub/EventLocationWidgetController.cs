namespace Module.Game.EventsHub;

/// <summary>
/// The HUD's widgets over the events list: its settings hold while it is open, and one widget follows a switch of the
/// template's, taking one state while it is on and another while it is off.
/// </summary>
internal sealed class EventLocationWidgetController : WidgetController
{
    internal IWidgetSettings? _enabledSettings;
    internal IWidgetSettings? _disabledSettings;
    internal bool _isEnabled;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            Reapply();
        }
    }

    public override void UpdateWidget(Widget widget)
    {
        if (_enabledSettings is { } enabled && widget.ID == enabled.ID)
            widget.UpdateState(_isEnabled ? enabled.State : _disabledSettings?.State ?? enabled.State);
        base.UpdateWidget(widget);
    }
}
