using Core.Quit;

namespace Core.UI;

/// <summary>
/// The counters and buttons around a game state's scene. It goes on the root that <see cref="Kit.Hud"/> makes, where it
/// finds its animator and its module injector.
/// </summary>
internal class HUD : UIComponent, IHUD, EventSystemContainer.IBackButtonListener
{
    [Inject]
    protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject]
    protected UITutorialLocker TutorialLocker { get; private set; } = null!;

    [Inject(Optional = true)]
    protected IQuitManager? QuitManager { get; private set; }

    private bool _showsUnseen;

    protected UIModuleInjector? ModuleInjector => Node.Get<UIModuleInjector>();

    private UIAnimator UIAnimator => Node.Require<UIAnimator>();

    public virtual void OnBackButton()
    {
        if (!TutorialLocker.Check())
            QuitManager?.Show(GetType().Name).Forget();
    }

    /// <summary>Shows the HUD while something still covers it: its fade-in ends at once, as nobody could see it.</summary>
    public async Task ShowUnseen()
    {
        _showsUnseen = true;
        try
        {
            await Show();
        }
        finally
        {
            _showsUnseen = false;
        }
    }

    public async Task InjectWidget(UIModuleInjection? injection)
    {
        if (ModuleInjector is { } injector)
            await injector.Inject(injection);
        OnInjectWidget(injection);
    }

    public Task InjectWidgets(IEnumerable<UIModuleInjection>? modules) => Task.WhenAll(modules?.Select(InjectWidget) ?? []);

    public void RejectWidget(UIModuleInjection? injection)
    {
        ModuleInjector?.Reject(injection);
        OnRejectWidget(injection);
    }

    public void RejectWidgets(IEnumerable<UIModuleInjection>? modules)
    {
        foreach (var module in modules ?? [])
            RejectWidget(module);
    }

    protected virtual void OnInjectWidget(UIModuleInjection? injection) { }

    protected virtual void OnRejectWidget(UIModuleInjection? injection) { }

    protected override Task ShowInitiation(CancellationToken token)
    {
        // A hide that this show interrupts has left its entry behind.
        EventSystemContainer.Instance?.UnregisterBackButtonListener(this);
        // Any window still open lies over the HUD, which gets the back key only once they have gone.
        EventSystemContainer.Instance?.RegisterBackButtonListener(this, above => WindowManager.LiesOver(above, UISortingLayer.HUD));
        Dispatcher.Dispatch(new HUDEvent(HUDEvent.SHOW_INITIATION));
        return Task.WhenAll(Node.GetAllInChildren<IUIModuleInitializable>().Select(part => part.Initialize(token)));
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        CanvasGroup.HoldsInput = true;
        if (_showsUnseen)
            UIAnimator.PlayAtOnce(UIAnimator.SHOW);
        else
            await UIAnimator.Show(token);
        CanvasGroup.HoldsInput = false;
        Dispatcher.Dispatch(new HUDEvent(HUDEvent.SHOW_COMPLETION));
    }

    protected override async Task HideInitiation(CancellationToken token)
    {
        Dispatcher.Dispatch(new HUDEvent(HUDEvent.HIDE_INITIATION));
        CanvasGroup.HoldsInput = true;
        await UIAnimator.Hide(token);
        CanvasGroup.HoldsInput = false;
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        EventSystemContainer.Instance?.UnregisterBackButtonListener(this);
        Dispatcher.Dispatch(new HUDEvent(HUDEvent.HIDE_COMPLETION));
        return Task.CompletedTask;
    }
}
