using TargetAnchor = Core.UI.Targets.Anchor;

namespace Game.Offers;

/// <summary>One slot: its packs, and a button that is locked until the slot is the next.</summary>
internal partial class MultiSlotOfferItemView : ListViewComponent<MultiSlotOfferItemModel>, IOfferProductView
{
    private const string NEXT = "next";
    private const string COLLECTED = "collected";
    private const string LOCKED = "locked";

    internal ListView _packs = null!;

    /// <summary>Copies that float away as the slot is taken.</summary>
    internal ListView _flyingPacks = null!;
    internal Animator _animator = null!;
    internal KitButton _button = null!;
    internal TargetAnchor _anchor = null!;

    [Inject] private TooltipController _tooltipController = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager = null;

    private MultiSlotOfferItemModel? _observed;
    private Tone? _ownTone;

    public Action<OfferProduct>? Handler { get; set; }

    public OfferModel? OfferModel { get; set; }

    public void Purchase()
    {
        if (Model.IsSelected)
        {
            Handler?.Invoke(Model.Product);
            return;
        }

        _animator.SetTrigger(LOCKED);
        var tooltip = TooltipModel.CreateTextTooltip(_button.Node, "offer.trail.locked", TooltipPosition.Above);
        _tooltipController.Show(tooltip.SetLayer(UILayer.Overlay));
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        _anchor.SetId(Model.Product.ID);
        Observe(Model);
        OnUpdated();

        var packs = Model.Product.Reward.Packs.ToList();
        await _packs.Spawn(packs, token);
        await _flyingPacks.Spawn(packs, token);
    }

    // The animator forgets its parameters while the slot is off the conveyor.
    protected override void OnEnable() => OnUpdated();

    protected override void OnDestroyed() => Observe(null);

    private void Observe(MultiSlotOfferItemModel? slot)
    {
        _observed?.Selected -= OnUpdated;
        _observed?.Collected -= OnCollected;
        _observed = slot;
        _observed?.Selected += OnUpdated;
        _observed?.Collected += OnCollected;
    }

    private void OnCollected()
    {
        _audioManager?.PlaySound(AudioReference.At("offers/sounds/slots-collected"));
        OnUpdated();
    }

    private void OnUpdated()
    {
        if (_observed is not { } slot)
            return;

        _animator.SetBool(NEXT, slot.IsSelected);
        _animator.SetBool(COLLECTED, slot.IsCollected);
        _button.Node.Require<ButtonAnimator>().Breathing = slot.IsSelected;

        // A step that is not yet the player's turn looks shut: grey, under its padlock. A tap still says why.
        _ownTone ??= _button.Tone;
        _button.Tone = slot.IsSelected || slot.IsCollected ? _ownTone : Tone.Muted;
    }
}
