namespace Game.Settings;

/// <summary>The HUD's button for the settings window.</summary>
internal class SettingsButton : Widget
{
    public const string WidgetID = "SettingsButton";

    internal required AssetReference _window;
    internal bool _canLocked = true;

    [Inject] private WindowManager _windowManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject(Optional = true)] private ISettingsPresenter? _presenter = null;

    public override string ID => WidgetID;

    /// <summary>False while what the button opens would act on something already settled, such as a level just won.</summary>
    protected virtual bool CanOpen => true;

    public void OnClick()
    {
        if (!CanOpen || (_canLocked && _tutorialLocker.Check()))
            return;

        if (_presenter is not null)
            _presenter.Show();
        else
            _windowManager.Show(CreateWindowModel());
    }

    protected virtual SettingsWindowModel CreateWindowModel() => new(_window);

    protected override void OnUpdateState(bool instant)
    {
        var isBehindWindows = State is WidgetState.BackgroundFull or WidgetState.BackgroundPart;
        Canvas.SortingLayer = isBehindWindows ? UISortingLayer.HUDForeground : UISortingLayer.UIForeground;
        Canvas.Enabled = State != WidgetState.Hidden;
    }
}
