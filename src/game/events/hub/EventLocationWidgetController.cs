namespace Module.Game.EventsHub;

/// <summary>Holds HUD widgets in set states while its node is active, and one of them in either of two states by a switch.</summary>
internal sealed class EventLocationWidgetController : Component, IWidgetController
{
    /// <summary>These win over the switched pair.</summary>
    internal IReadOnlyList<IWidgetSettings> _settings = [];
    internal required IWidgetSettings _enabledSettings;
    internal required IWidgetSettings _disabledSettings;

    internal bool _isEnabled;

    [Inject] private WidgetManager? _widgetManager;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            Reregister();
        }
    }

    public void UpdateWidget(Widget widget)
    {
        var switched = widget.ID == _enabledSettings.ID ? (IsEnabled ? _enabledSettings : _disabledSettings) : null;
        if ((_settings.FirstOrDefault(entry => entry.ID == widget.ID) ?? switched) is { } settings)
            widget.UpdateState(settings.State);
    }

    protected override void OnEnable() => Reregister();

    protected override void OnDisable() => _widgetManager?.Unregister(this);

    // The newest controller decides, and every registration has all widgets looked at again.
    [Inject]
    private void Reregister()
    {
        if (!IsActiveAndEnabled)
            return;

        _widgetManager?.Unregister(this);
        _widgetManager?.Register(this);
    }
}
