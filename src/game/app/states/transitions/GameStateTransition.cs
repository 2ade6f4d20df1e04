namespace Core.States;

/// <summary>A transition behind a loading screen, which outlives the scene it was made in.</summary>
internal abstract class GameStateTransition<TLoadingScreen> : IGameStateTransition where TLoadingScreen : UIComponent
{
    [Inject(Optional = true)] private IUIManager? _uiManager;

    private TLoadingScreen? _screen;

    protected abstract string LoadingScreenTemplate { get; }

    public virtual async Task Show()
    {
        using var block = new InputBlock(this);
        await ShowScreen();
    }

    public virtual async Task Hide()
    {
        using var block = new InputBlock(this);
        await HideScreen();
    }

    protected virtual async Task ShowScreen()
    {
        await ObtainScreen();
        if (!_screen.IsAlive())
            return;

        Scene.Keep(_screen.Node);
        ConfigureScreen(_screen);
        await _screen.Show();
    }

    protected virtual void ConfigureScreen(TLoadingScreen screen) { }

    protected virtual async Task HideScreen()
    {
        if (!_screen.IsAlive())
            return;

        await _screen.Hide();
        Assets.ReleaseInstance(_screen.Node);
    }

    /// <summary>Takes the screen of this class that is still up, or has a new one made.</summary>
    protected async Task ObtainScreen()
    {
        if (_uiManager is not null)
            _screen = await _uiManager.CreateUI<TLoadingScreen>(LoadingScreenTemplate, UILayer.None, CancellationToken.None);
    }
}
