namespace Core.UI;

/// <summary>Holds the widgets in the listed states while its node is active. It leaves unlisted ones as they are.</summary>
internal class WidgetController : Component, IWidgetController
{
    [Inject] private WidgetManager? _widgetManager;

    private bool _isRegistered;
    private bool _isWithdrawn;

    public required IReadOnlyList<IWidgetSettings> Settings { get; init; }

    public virtual void UpdateWidget(Widget widget)
    {
        if (Settings.FirstOrDefault(settings => settings.ID == widget.ID) is { } entry)
            widget.UpdateState(entry.State);
    }

    /// <summary>Gives the widgets back while the node is still active, as its window begins to close.</summary>
    public void Withdraw()
    {
        _isWithdrawn = true;
        SyncRegistration();
    }

    /// <summary>Takes the widgets again as its window shows once more, which a window kept alive between two shows does.</summary>
    public void Reinstate()
    {
        _isWithdrawn = false;
        SyncRegistration();
    }

    protected override void OnEnable() => SyncRegistration();

    protected override void OnDisable()
    {
        _isWithdrawn = false;
        SyncRegistration();
    }

    /// <summary>Has every widget follow the settings again, as after a change of what they say.</summary>
    protected void Reapply()
    {
        if (_widgetManager is null || !_isRegistered)
            return;

        _widgetManager.Unregister(this);
        _widgetManager.Register(this);
    }

    [Inject]
    private void SyncRegistration()
    {
        var wanted = IsActiveAndEnabled && !_isWithdrawn;
        if (_widgetManager is null || _isRegistered == wanted)
            return;

        _isRegistered = wanted;
        if (_isRegistered)
            _widgetManager.Register(this);
        else
            _widgetManager.Unregister(this);
    }
}
