namespace Core.UI;

/// <summary>A tab of a <see cref="SwitchMenu"/>. A feature derives from it to open and close its page.</summary>
internal abstract class AbstractSwitchButton : Component
{
    public const string ACTIVE = "active";
    public const string INACTIVE = "inactive";

    // Dimmed picture and padlock of a tab that does not open yet.
    private const float LockedPictureAlpha = 0.55f;

    internal AudioReference? _soundShow = Sounds.Tab;
    internal AudioReference? _soundHide;
    internal CanvasGroup? _picture;
    internal Node? _padlock;

    private SwitchMenu? _switch;
    private bool _active;

    /// <summary>The target under which the tutorial lock lets this tab through.</summary>
    public string? TutorialLockerTarget { get; init; }

    /// <summary>The layer that the whole menu is drawn on while this tab is the active one.</summary>
    public string SortingLayer { get; set; } = UISortingLayer.UI;

    [Inject(Optional = true)]
    protected IAudioManager? AudioManager { get; private set; }

    [Inject(Optional = true)]
    protected IHapticManager? HapticManager { get; private set; }

    public void Initialize(SwitchMenu menu) => _switch = menu;

    /// <summary>The player's press: the menu goes to this tab.</summary>
    public void Switch()
    {
        HapticManager?.Play(HapticType.LightImpact);
        _switch?.Press(this).Forget();
    }

    /// <summary>Switches the menu to its default tab.</summary>
    public void Return() => _switch?.Return().Forget();

    /// <summary>
    /// Where the bubble that says why the tab does not open points: above the tab. It answers a press rather than being
    /// opened to be read, so the next tap outside it closes it and presses what it lands on as well, another tab or the
    /// settings, as the player meant it.
    /// </summary>
    public TooltipParameters RefusalBubbleAt(Node anchor) => new(anchor, TooltipPosition.Above) { PassesOn = true };

    /// <summary>
    /// Shows the tab, before any tap, as one that does not open yet (a padlock over its dimmed picture) or as an open one.
    /// </summary>
    public void ShowLocked(bool locked)
    {
        _padlock?.SetActive(locked);
        _picture?.Alpha = locked ? LockedPictureAlpha : 1;
    }

    /// <summary>Opens the page; false when it cannot be opened now.</summary>
    public abstract bool Show(out Task task);

    /// <summary>Closes the page, if it is open; false keeps the menu where it is.</summary>
    public abstract bool Hide(out Task task);

    public virtual void SetActive(bool active)
    {
        Node.Get<StateViewContainer>()?.State = active ? ACTIVE : INACTIVE;
        if (active == _active)
            return;

        _active = active;
        if ((active ? _soundShow : _soundHide) is { } sound)
            AudioManager?.PlaySound(sound);
    }
}
