namespace Game.Flasks;

/// <summary>The count of the event currency in the main window; it glows when a flask cannot be paid for.</summary>
internal sealed class FlasksItemWidgetView : ItemWidget
{
    public const string GLOW = "Glow";

    internal WidgetState _defaultState = WidgetState.BackgroundFull;
    internal required Node _tooltipTarget;
    internal required Animator _highlightAnimator;
    internal string _tooltipLocalizationKey = "magicflasks.main.counter";

    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private UITutorialLocker UITutorialLocker { get; set; } = null!;

    public override bool IsMoarButtonVisible => false;

    /// <summary>How many times it has glowed; the tests read it.</summary>
    public int Highlights { get; private set; }

    /// <summary>Counts the campaign's own currency.</summary>
    public void Initialize(ItemReference currency)
    {
        _item = currency;
        _icon.Sprite = currency.Get().Sprite;
        UpdateState(_defaultState, instant: true, force: true);
        UpdateCount(Count, instant: true);
    }

    public void Highlight()
    {
        Highlights++;
        _highlightAnimator.SetTrigger(GLOW);
    }

    public void ShowTooltip()
    {
        if (UITutorialLocker.Check(showAlert: false))
            return;

        TooltipController.Show(FlasksTooltips.Text(_tooltipTarget, new LocalizationText(_tooltipLocalizationKey), TooltipPosition.Above));
    }

    protected override void OnUpdateState(bool instant)
    {
        base.OnUpdateState(instant);
        // Drawn in the order of the window it sits in.
        Canvas.OverrideSorting = false;
    }

    /// <summary>The counter over its glow, in a group the caller places.</summary>
    public static FlasksItemWidgetView Compose(float width, out Node root)
    {
        var glow = Kit.Glow(width * 0.8f, Color.Hex(0xff86c8, 0.9f)).Node;
        var view = new FlasksItemWidgetView
        {
            _item = ItemReference.At(FlasksArt.PotionItem),
            _tooltipTarget = glow,
            _highlightAnimator = glow.Add<Animator>()
                .Default("Idle", new Clip(0.01f).Alpha(glow, 0, 0))
                .On(GLOW, new Clip(0.8f).Alpha(glow, [0, 1, 1, 0]).Scale(glow, [0.8f, 1.2f, 1]), then: "Idle"),
        };
        var counter = Kit.Counter(view, width).OnClick(view.ShowTooltip);
        root = Kit.Group(glow, counter.Node).Sized(width, counter.Node.Height);
        return view;
    }
}
