namespace Core.Cheats;

/// <summary>
/// The developer build's overlay of cheats and log lines. F1 and a button in the corner open and close it. While open it
/// takes the pointer and the keys whatever the game beneath has blocked, as during a loading screen or a presentation.
/// </summary>
internal sealed partial class DebugConsole : Component
{
    public const string Address = "DebugConsole";

    internal required Box _corner;
    internal required Node _window;
    internal required TextField _search;
    internal required ScrollRect _list;
    internal required Node _infoBox;
    internal required Label _info;
    internal required UIModuleInjector _controls;
    /// <summary>The toolbar's Close, where a press soon after the console has gone was still meant for it.</summary>
    internal Node? _close;

    /// <summary>How long after the console closes a press where its Close was still counts as meant for the console.</summary>
    internal double _strayTapSeconds = 1;

    private readonly LogPanel _log = new();
    private readonly CheatPanel _cheats;
    private IConsolePage _page;
    private IDisposable? _levelHold;
    // From the moment the old scene goes until the new one is on screen and takes input.
    private bool _changingState;

    private DebugConsole() => _page = _cheats = new CheatPanel(OnAnswer);

    public bool IsOpen => _window.ActiveSelf;

    /// <summary>How many log lines the console keeps.</summary>
    public int MaxLogCount
    {
        get => _log.Capacity;
        set => _log.Capacity = value;
    }

    public void OnBackButton()
    {
        if (_infoBox.ActiveSelf)
            HideInfo();
        else
            Hide();
    }

    protected override void Awake()
    {
        Log.Written += _log.Add;
        _log.Changed += Refresh;
        _cheats.Changed += Refresh;
        _search.ValueChanged += _ => ShowPage(_page);
    }

    protected override void Update()
    {
        _corner.Fill = (_log.HasErrors ? Tone.Stop.Bottom : Palette.Night).WithAlpha(0.6f);
        if (Input.GetKeyDown(Key.F1))
            Toggle();
    }

    // The game's own back key is off while the console holds the input; taken after the game's turn, so that the press
    // that closes the console reaches nothing under it.
    protected override void LateUpdate()
    {
        if ((IsOpen || _infoBox.ActiveSelf) && Input.GetKeyDown(Key.Escape))
            OnBackButton();
    }

    protected override void OnDestroy() => Log.Written -= _log.Add;

    private void Toggle()
    {
        if (IsOpen)
            Hide();
        else
            Show();
    }

    [EventHandler(CheatEvent.SHOW)]
    private void Show()
    {
        if (!IsOpen)
        {
            _window.SetActive(true);
            ShowControls();
            // The panel covers the board: a level's clock waits while it is open, as it does under a window.
            _levelHold ??= DiContext.Instance.Container?.TryResolve<Game.CoreKernel.Gemlace.CoreGameplayBlockerManager>()?.Block();
        }

        Refresh();
    }

    // The features' own developer controls, such as the language switch; they leave again when the window closes.
    private void ShowControls()
    {
        if (_changingState)
            return;
        foreach (var controller in DiContext.Instance.Container?.ResolveAll<IAdminController>() ?? [])
            _controls.Inject(controller.GetInjection()).Forget();
    }

    // While one scene gives way to the next the console may be opened again, but its cheats wait until the new scene
    // is ready: a second jump asked for before the first has landed would find the game halfway between two scenes.
    [EventHandler(GameStateEvent.CHANGE)]
    private void OnStateChange()
    {
        _changingState = true;
        Hide();
    }

    [EventHandler(GameStateEvent.READY)]
    private void OnStateReady()
    {
        _changingState = false;
        if (!IsOpen)
            return;
        ShowControls();
        Refresh();
    }

    // The cheats on show may belong to the scene that is going.
    [EventHandler(CheatEvent.HIDE)]
    private void Hide()
    {
        var wasOpen = IsOpen;
        HideInfo();
        CheatControls.Fill(_list.Content, []);
        _window.SetActive(false);
        _levelHold?.Dispose();
        _levelHold = null;
        if (wasOpen)
            HoldBackAStrayTap().Forget();
    }

    // Many cheats close the console as they act, and the settings gear lies under its Close: a click aimed at Close just
    // after the console went, or a second click on it, would open the settings. A press where Close stood, soon after,
    // goes nowhere, nor does one on a button that lies partly under Close, for a second click aimed at Close lands a few
    // pixels off as often as not; any press elsewhere, such as on a tool that a cheat has just opened, ends the beat and
    // is taken. A cheat that jumps to a level closes the console as the loading screen comes up, and the level's gear
    // takes input only once the level is on screen: the beat counts only the time in which the game on screen takes input.
    private async Task HoldBackAStrayTap()
    {
        if (_close is null)
            return;

        var close = _close.WorldRect;
        var camera = Camera.For(_close);
        var pressed = false;
        using var guard = EventSystem.Current.GuardNextPress(Node, at =>
        {
            pressed = true;
            if (IsOpen)
                return false;

            return close.Contains(camera?.ScreenToWorld(at) ?? at)
                || (EventSystem.Raycast(at)?.Node.GetInParent<Button>() is { } button && ButtonsUnder(close, camera).Contains(button));
        });
        var (live, last) = (0.0, Time.UnscaledElapsed);
        await Wait.Until(() =>
        {
            var now = Time.UnscaledElapsed;
            if (EventSystem.Current.Enabled && !_changingState)
                live += now - last;
            last = now;
            return pressed || IsOpen || live >= _strayTapSeconds;
        }, DestroyToken);
    }

    // The buttons that show through where Close stood, sampled over its face once the console has gone.
    private HashSet<Button> ButtonsUnder(Rect close, Camera? camera)
    {
        var found = new HashSet<Button>();
        for (var i = 0; i <= 4; i++)
        {
            for (var j = 0; j <= 2; j++)
            {
                var world = new Vector2(close.X + close.Width * (0.05f + 0.9f * i / 4), close.Y + close.Height * (0.05f + 0.9f * j / 2));
                var screen = camera?.WorldToScreen(world) ?? world;
                // The corner's own button opens the console again and is never held back.
                if (EventSystem.Raycast(screen)?.Node.GetInParent<Button>() is { } button && !button.Node.IsChildOf(Node))
                    found.Add(button);
            }
        }

        return found;
    }

    [EventHandler(CheatEvent.SHOW_INFO)]
    private void ShowInfo(string info)
    {
        _info.Text = info;
        _infoBox.SetActive(true);
    }

    [EventHandler(CheatEvent.HIDE_INFO)]
    private void HideInfo() => _infoBox.SetActive(false);

    private void ShowPage(IConsolePage page)
    {
        _page = page;
        Refresh();
        _list.VerticalNormalizedPosition = 1;
    }

    private void Refresh()
    {
        CheatControls.Fill(_list.Content, _changingState ? [] : _page.Rows(_search.Text.Trim(), ListWidth));
        if (_page == _cheats && _cheats.TakePressed() is { } pressed)
            KeepInPlace(pressed.Heading, pressed.Top);
    }

    // A section's heading stays under the pointer that opened or closed it, so that a second press there lands on it
    // again rather than on whatever a jump of the list brought under it. A section that opens far down unfolds below;
    // the wheel brings it up.
    private void KeepInPlace(Node heading, Vector2 top)
    {
        _list.EnsureLaidOut();
        var shift = _list.Viewport.InverseTransformPoint(top).Y - _list.Viewport.InverseTransformPoint(heading.WorldRect.Max).Y;
        var overflow = Math.Max(0, _list.Content.Rect.Height - _list.Viewport.Rect.Height);
        var y = Math.Clamp(_list.Content.AnchoredPosition.Y + shift, 0, overflow);
        _list.StopMovement();
        _list.Content.AnchoredPosition = _list.Content.AnchoredPosition with { Y = y };
    }

    private void OnAnswer(CheatAction answer)
    {
        if (answer == CheatAction.Hide)
            Hide();
        else if (answer == CheatAction.Quit)
            Application.Quit();
    }
}
