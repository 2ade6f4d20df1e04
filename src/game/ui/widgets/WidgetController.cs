namespace Core.UI;

/// <summary>Holds the widgets in the listed states while its node is active. It leaves unlisted ones as they are.</summary>
internal sealed class WidgetController : Component, IWidgetController
{
    [Inject] private WidgetManager? _widgetManager;

    private bool _isRegistered;

    public required IReadOnlyList<IWidgetSettings> Settings { get; init; }

    public void UpdateWidget(Widget widget)
    {
        if (Settings.FirstOrDefault(settings => settings.ID == widget.ID) is { } entry)
            widget.UpdateState(entry.State);
    }

    protected override void OnEnable() => SyncRegistration();

    protected override void OnDisable() => SyncRegistration();

    [Inject]
    private void SyncRegistration()
    {
        if (_widgetManager is null || _isRegistered == IsActiveAndEnabled)
            return;

        _isRegistered = IsActiveAndEnabled;
        if (_isRegistered)
            _widgetManager.Register(this);
        else
            _widgetManager.Unregister(this);
    }
}
