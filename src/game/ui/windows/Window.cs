namespace Core.UI;

/// <summary>
/// A modal view: a veil, a close button, the back key, sounds, and an animation during which input is off; while one
/// that comes up by itself opens, input stays off a moment longer.
/// Its parts are those of the <see cref="UIContainer"/> on the same node.
/// </summary>
internal abstract class Window<TModel> : UIComponent<TModel>, IWindow, EventSystemContainer.IBackButtonListener
    where TModel : WindowModel
{
    private readonly HashSet<Type> _activeCanvasDisablingWindows = [];

    private UIContainer? _container;
    private bool _isUnasked;
    private bool _isCovered;
    private readonly List<Node> _coveredParts = [];

    public Node? Root => _container?.Root;

    public UIVeil? Veil => _container?.Veil;

    public UIAnimator? Animator => _container?.Animator;

    public ClickHandler? Close => _container?.Close;

    /// <summary>Null for silence.</summary>
    public AudioReference? SoundShow { get; init; } = Sounds.WindowShow;

    /// <inheritdoc cref="SoundShow"/>
    public AudioReference? SoundHide { get; init; } = Sounds.WindowHide;

    [Inject]
    protected UIVeilManager VeilManager { get; private set; } = null!;

    [Inject]
    protected UITutorialLocker TutorialLocker { get; private set; } = null!;

    [Inject(Optional = true)]
    protected IAudioManager? AudioManager { get; private set; }

    /// <summary>The class names of windows that cover this one wholly, so that it need not be drawn under them.</summary>
    protected virtual IEnumerable<string> CanvasDisablingWindowNames => [];

    void EventSystemContainer.IBackButtonListener.OnBackButton() => OnBackButton();

    void IWindow.Withdraw()
    {
        VeilManager.Hide(Veil, instant: true).Forget();
        EventSystemContainer.Instance?.UnregisterBackButtonListener(this);
    }

    bool IWindow.IsHeld => IsHeld;

    bool IWindow.IsVeiled => Veil is not null;

    // The layer it is drawn on: a window that keeps no sorting of its own lies on its canvas's, as a dialog shown on the
    // overlay's canvas does over the ordinary windows.
    string IWindow.Layer => SortingLayers.Names[Canvas.Key.Layer];

    // Only a button or title that the stack put away comes back, so that one the window hides for reasons of its own
    // stays hidden.
    void IWindow.Cover(bool covered)
    {
        if (covered == _isCovered)
            return;

        _isCovered = covered;
        _coveredParts.RemoveAll(part => !part.IsAlive());
        if (!covered)
        {
            _coveredParts.ForEach(part => part.SetActive(true));
            _coveredParts.Clear();
            return;
        }

        foreach (var part in (ReadOnlySpan<Node?>)[Close?.Node, (_container as WindowShell)?.Title.Node])
        {
            if (part is not { ActiveSelf: true })
                continue;
            part.SetActive(false);
            _coveredParts.Add(part);
        }
    }

    /// <summary>While true the back key, the veil and the close button leave the window open, as while it pays out.</summary>
    protected virtual bool IsHeld => false;

    protected virtual void OnBackButton()
    {
        if (!IsHeld && !TutorialLocker.Check())
            Hide().Forget();
    }

    protected virtual void OnVeilClick()
    {
        if (!IsHeld)
            Hide().Forget();
    }

    protected virtual void OnCloseClick()
    {
        if (!IsHeld)
            Hide().Forget();
    }

    protected override void OnAwake()
    {
        _container = Node.Get<UIContainer>();
        Veil?.OnClick += OnVeilClick;
        Veil?.Hide(null, instant: true).Forget();
        Close?.OnClick += OnCloseClick;
        Root?.LocalScale = Vector2.Zero;
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        _activeCanvasDisablingWindows.Clear();
        _isUnasked = WindowManager.IsUnasked(Model);
        Canvas.Enabled = true;
        // A window on a layer in front, shown before this one, still lies over it and keeps the back key.
        var layer = ((IWindow)this).Layer;
        EventSystemContainer.Instance?.RegisterBackButtonListener(this, above => WindowManager.LiesOver(above, layer));
        AudioManager?.PlaySound(SoundShow, token);
        return Task.CompletedTask;
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        Root?.LocalScale = Vector2.One;
        // The engine holds that moment; the window's opening, and whatever waits on it, keeps its own pace.
        if (_isUnasked)
            UnaskedHold.Hold(Node);
        using var block = new InputBlock(this);
        // Held, not disabled: its buttons take no click while it opens, and look as they will once it has.
        CanvasGroup.HoldsInput = true;
        VeilManager.Show(Veil, instant: Animator is null).Forget();
        if (Animator is not null)
            await Animator.Show(token);
        CanvasGroup.HoldsInput = false;
        // Counted again from the moment it stands: a player who had aimed at what lay there before needs that moment to
        // see the window before a press of theirs is its own, and a pop-in takes most of the first.
        if (_isUnasked && Animator is not null)
            UnaskedHold.Hold(Node);
    }

    protected override async Task HideInitiation(CancellationToken token)
    {
        EventSystem.Current.AnswerFlow(Model.Flow);
        AudioManager?.PlaySound(SoundHide, token);
        using var block = new InputBlock(this);
        CanvasGroup.HoldsInput = true;
        VeilManager.Hide(Veil, instant: Animator is null).Forget();
        if (Animator is not null)
            await Animator.Hide(token);
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        EventSystemContainer.Instance?.UnregisterBackButtonListener(this);
        return Task.CompletedTask;
    }

    // Whatever the names say, a covering window counts from the end of its opening to the start of its closing.
    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShowInitiated(WindowEvent windowEvent)
    {
        if (!CanvasDisablingWindowNames.Contains(windowEvent.Window.Name))
            return;

        _activeCanvasDisablingWindows.Add(windowEvent.Window);
        Canvas.Enabled = false;
    }

    [EventHandler(WindowEvent.HIDE_INITIATION)]
    private void OnWindowHideCompleted(WindowEvent windowEvent)
    {
        if (_activeCanvasDisablingWindows.Remove(windowEvent.Window) && _activeCanvasDisablingWindows.Count == 0)
            Canvas.Enabled = true;
    }
}
